using CaseCraft.Engine.Core;
using CaseCraft.Game.SaveCrash;
using CaseCraft.Game.State;

// Saves progress and a preference in a loop until it is killed: the crash test kills it at
// random instants and checks what is left on disk. Prints "loaded N" once the saved game is read
// and "saved N" after each save of round N.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: CaseCraft.Game.SaveCrash DATA_DIR");
    return 2;
}
_ = new Runtime(new RuntimeOptions { DataDirectory = args[0], EchoLogToStderr = true });
VidivOdir_SaveLoad.LoadProgress();
var save = SaveData.Instance;
Console.Out.WriteLine($"loaded {save.Coins}");
for (int round = save.Coins + 1; ; round++)
{
    CrashState.Fill(save, round);
    PlayerPrefs.SetInt(CrashState.RoundKey, round);
    VidivOdir_SaveLoad.SaveProgress();
    Console.Out.WriteLine($"saved {round}");
}
