namespace CaseCraft.Engine.Animation;

/// <summary>
/// A stretch of clip time the playhead moved over in one frame, from <see cref="Lo"/> to
/// <see cref="Hi"/>; a backwards stretch (a ping-pong's return) is visited from Hi down to Lo.
/// </summary>
internal readonly record struct PlayedSpan(double Lo, double Hi, bool LoIncluded, bool HiIncluded, bool Backwards)
{
    public bool Contains(float t) => (LoIncluded ? t >= Lo : t > Lo) && (HiIncluded ? t <= Hi : t < Hi);
}
