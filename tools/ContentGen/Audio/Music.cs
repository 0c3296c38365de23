using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>
/// A 12-second, four-bar loop at 80 BPM: C – Am – F – G pads, a bass on beats one and three, a bell melody and a
/// soft off-beat shaker. Notes are mixed with wrap-around so tails that run past the end sound at the start.
/// </summary>
internal static class Music
{
    private const double Beat = 60.0 / 80;
    private const int Bars = 4, BeatsPerBar = 4;

    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]];
    private static readonly int[] Roots = [48, 45, 41, 43];

    private static readonly (double Beat, int Note, double Beats)[] Melody =
    [
        (0, 76, 1), (1, 79, 1), (2, 84, 1.5), (3.5, 83, 0.5),
        (4, 81, 1.5), (5.5, 79, 0.5), (6, 76, 1), (7, 72, 1),
        (8, 77, 1), (9, 81, 1), (10, 84, 1), (11, 81, 0.5), (11.5, 79, 0.5),
        (12, 79, 1.5), (13.5, 77, 0.5), (14, 74, 1), (15, 71, 0.5), (15.5, 74, 0.5),
    ];

    public static float[] Loop()
    {
        var buf = new float[Samples(Bars * BeatsPerBar * Beat)];
        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = Samples(bar * BeatsPerBar * Beat);
            foreach (int note in Chords[bar])
                Mix(buf, barStart, Instruments.Pad(Midi(note), BeatsPerBar * Beat - 0.2), 0.09, wrap: true);
            Mix(buf, barStart, Instruments.Bass(Midi(Roots[bar]), 2 * Beat - 0.1), 0.32, wrap: true);
            Mix(buf, barStart + Samples(2 * Beat), Instruments.Bass(Midi(Roots[bar] + 7), 2 * Beat - 0.1), 0.26, wrap: true);
        }
        foreach (var (beat, note, beats) in Melody)
            Mix(buf, Samples(beat * Beat), Instruments.Bell(Midi(note), beats * Beat * 0.9, 0.55, 0.15), 0.34, wrap: true);
        for (int eighth = 1; eighth < Bars * BeatsPerBar * 2; eighth += 2)
            Mix(buf, Samples(eighth * Beat / 2), Instruments.Shaker(900 + (ulong)eighth), 0.05, wrap: true);
        return Normalize(buf);
    }
}
