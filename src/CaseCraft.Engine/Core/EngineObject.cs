namespace CaseCraft.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: scene objects and their components.
/// Destruction is deferred to the end of the frame; <see cref="IsDestroyed"/> turns true then.
/// </summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    public string name { get => _name; set => _name = value ?? string.Empty; }

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public override string ToString() => $"{_name} ({GetType().Name})";

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => Runtime.Current.QueueDestroy(target, 0f);

    /// <summary>Destroys after a delay in game time.</summary>
    public static void Destroy(EngineObject? target, float delay) => Runtime.Current.QueueDestroy(target, delay);

    /// <summary>Copies a template: every component and child cloned, references inside the copy remapped to the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Runtime.Current.Cloner.Clone(original, parent, worldPositionStays);

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => Runtime.Current.Scenes.MarkSurvivor(target);

    /// <summary>Helper for null-or-destroyed checks in game code.</summary>
    public static bool IsAlive(EngineObject? o) => o != null && !o.IsDestroyed;
}
