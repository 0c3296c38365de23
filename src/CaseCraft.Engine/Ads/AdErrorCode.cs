namespace CaseCraft.Engine.Ads;

/// <summary>Why a load or a show failed; <see cref="AdError.GetCode"/> gives the number.</summary>
public enum AdErrorCode
{
    InternalError = 0,
    InvalidRequest = 1,
    NetworkError = 2,
    NoFill = 3,
    NotReady = 4,
    AlreadyShowing = 5,
    AlreadyUsed = 6,
    Destroyed = 7,
}
