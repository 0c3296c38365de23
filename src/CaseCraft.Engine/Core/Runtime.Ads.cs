using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    private readonly Lock _adsGate = new();
    private TestAdNetwork? _ads;

    /// <summary>This process's ads SDK and the test ad network behind it, made on first use.</summary>
    public TestAdNetwork Ads
    {
        get
        {
            var ads = Volatile.Read(ref _ads);
            if (ads != null) return ads;
            lock (_adsGate)
            {
                if (_ads == null) Volatile.Write(ref _ads, new TestAdNetwork(this));
                return _ads;
            }
        }
    }
}
