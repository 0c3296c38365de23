/*
 * Lists every sound to generate, tying a file name and a README line to the method that renders
 * it. Enumerating the list only builds SoundDef records; samples are computed when a caller
 * invokes Render on one of them. The renderers are passed as method groups, so a new sound needs a
 * parameterless method returning a float array and one more entry here.
 */
namespace CaseCraft.ContentGen.Audio;

internal static class SoundCatalog
{
    /// <summary>
    /// As an iterator, this creates new records on each enumeration, in the order written below,
    /// and keeps no rendered buffers.
    /// </summary>
    public static IEnumerable<SoundDef> All()
    {
        yield return new("click", "soft UI pop for buttons", Effects.Click);
        yield return new("coin", "bright two-note chime", Effects.Coin);
        yield return new("whoosh", "filtered noise sweep for screen transitions", Effects.Whoosh);
        yield return new("success", "happy rising arpeggio", Effects.Success);
        // The *loop* marker is only description text. What makes a sound repeat without a seam is
        // its renderer, so adding the marker to a one-shot changes nothing audible.
        yield return new("bg_music", "gentle C–Am–F–G tune, *loop*", Music.Loop);
        yield return new("scrub", "cloth rubbing back and forth, *loop*", Loops.Scrub);
        yield return new("spray", "water spray hiss, *loop*", Loops.Spray);
        yield return new("dryer", "hair-dryer hum and airflow, *loop*", Loops.Dryer);
        yield return new("pop", "bubble pop", Effects.Pop);
        // The rates quoted in this and the next entry repeat the strokes and bursts constants in
        // ToolLoops, so change them together.
        yield return new("cloth_rub", "soft sponge scrubbing, three strokes a second, *loop*", ToolLoops.ClothRub);
        yield return new("water_spray", "trigger-sprayer bursts, three a second, *loop*", ToolLoops.WaterSpray);
        yield return new("dryer_blow", "airy hair-dryer blow with a light motor, *loop*", ToolLoops.DryerBlow);
        yield return new("roller_roll", "roller rumble with sticky crackle, *loop*", ToolLoops.RollerRoll);
        yield return new("glue_squish", "wet glue squeeze", DiyEffects.GlueSquish);
        yield return new("cover_drop", "soft thud and pop of a cover landing", DiyEffects.CoverDrop);
        yield return new("shine", "sparkly rising chime", DiyEffects.Shine);
        yield return new("step_done", "happy three-note jingle", DiyEffects.StepDone);
        yield return new("tap", "light UI tap", DiyEffects.Tap);
        yield return new("paint_brush", "soft bristles rubbing paint on, two strokes a second, *loop*", PaintSounds.BrushLoop);
        yield return new("sticker_drop", "papery tap and pop of a sticker pressed on", PaintSounds.StickerDrop);
        yield return new("keychain_snap", "click and metal ping of a split ring closing", PaintSounds.KeychainSnap);
        yield return new("celebration", "two-second fanfare: brass call, drum roll and a bright final chord with bells", PaintSounds.Celebration);
        yield return new("slider_tick", "tiny dry tick for a slider step", PaintSounds.SliderTick);
        yield return new("unlock", "magic bell glissando into a chord, for a style or character unlocked", PaintSounds.Unlock);
        yield return new("germ_squash", "cartoon squelch of a squashed germ", GameSounds.GermSquash);
        yield return new("level_win", "bouncy level-won jingle", GameSounds.LevelWin);
        yield return new("level_lose", "gentle falling \"aww\" for a level lost", GameSounds.LevelLose);
        yield return new("countdown_tick", "woodblock tick of the countdown", GameSounds.CountdownTick);
    }
}
