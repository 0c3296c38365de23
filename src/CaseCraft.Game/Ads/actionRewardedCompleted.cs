namespace CaseCraft.Game.Ads;

/// <summary>Told when a rewarded video's reward is delivered (one second of game time after it was earned).</summary>
public delegate void actionRewardedCompleted();
