namespace CaseCraft.ContentGen.Audio;

internal static class SoundCatalog
{
    public static IEnumerable<SoundDef> All()
    {
        yield return new("click", "soft UI pop for buttons", Effects.Click);
        yield return new("coin", "bright two-note chime", Effects.Coin);
        yield return new("whoosh", "filtered noise sweep for screen transitions", Effects.Whoosh);
        yield return new("success", "happy rising arpeggio", Effects.Success);
        yield return new("bg_music", "gentle C–Am–F–G tune, *loop*", Music.Loop);
        yield return new("scrub", "cloth rubbing back and forth, *loop*", Loops.Scrub);
        yield return new("spray", "water spray hiss, *loop*", Loops.Spray);
        yield return new("dryer", "hair-dryer hum and airflow, *loop*", Loops.Dryer);
        yield return new("pop", "bubble pop", Effects.Pop);
    }
}
