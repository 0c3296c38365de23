using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Game.SaveCrash;
using CaseCraft.Game.State;

// Saves progress and a preference in a loop until it is killed: the crash test kills it at
// random instants and checks what is left on disk. Each round is one frame, which writes the
// changed progress at its end. Prints "loaded N" once the saved game is read and "saved N" after
// the frame of round N.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: CaseCraft.Game.SaveCrash DATA_DIR");
    return 2;
}
var runtime = EngineRuntime.Create(new RuntimeOptions { DataDirectory = args[0], EchoLogToStderr = true });
VidivOdir_SaveLoad.LoadProgress();
// A first start writes its file at the end of the frame that loaded it, as a scene's start does.
runtime.Frame(1f / 60f);
var save = SaveData.Instance;
Console.Out.WriteLine($"loaded {save.Coins}");
for (int round = save.Coins + 1; ; round++)
{
    CrashState.Fill(save, round);
    PlayerPrefs.SetInt(CrashState.RoundKey, round);
    save.MarkChanged();
    runtime.Frame(1f / 60f);
    Console.Out.WriteLine($"saved {round}");
}
