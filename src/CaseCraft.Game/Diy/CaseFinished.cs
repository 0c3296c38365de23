using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// Sits on a decorating scene's final panel: when the panel comes on, the case of that scene
/// counts as finished, for good, in the stored preferences ("CaseFinished_" and the scene's
/// name), where the mode picker reads it for its ticks.
/// </summary>
public sealed class CaseFinished : Behaviour
{
    public const string KeyPrefix = "CaseFinished_";

    public static string KeyFor(string scene) => KeyPrefix + scene;

    /// <summary>Whether the case of that scene was finished at least once.</summary>
    public static bool IsFinished(string scene) => PlayerPrefs.GetInt(KeyFor(scene)) == 1;

    protected override void OnEnable()
    {
        string scene = SceneManager.GetActiveScene().name;
        if (IsFinished(scene)) return;
        PlayerPrefs.SetInt(KeyFor(scene), 1);
        Debug.Log($"First {scene} case finished");
    }
}
