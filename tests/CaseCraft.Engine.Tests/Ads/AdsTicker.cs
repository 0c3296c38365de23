using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Ads;

/// <summary>Ticks the runtime's ad network each frame in real time, as the frame loop does.</summary>
internal sealed class AdsTicker : Behaviour
{
    protected internal override void Update() => gameObject.Runtime.Ads.Tick(Time.unscaledDeltaTime);
}
