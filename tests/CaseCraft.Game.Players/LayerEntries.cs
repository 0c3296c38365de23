using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;

namespace CaseCraft.Game.Players;

/// <summary>
/// Counts the entries of one tool into the layer it sits on: every box of the layer the tool's
/// trigger comes into, while the tool is in play (its step has not ended and hidden it).
/// </summary>
public sealed class LayerEntries : Behaviour, ITriggerEnter2DHandler
{
    public string Tool = string.Empty;

    public int Count { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name == Tool && other.enabled && other.gameObject.activeInHierarchy) Count++;
    }

    /// <summary>Starts counting the entries of <paramref name="tool"/> into <paramref name="layer"/>.</summary>
    public static LayerEntries On(GameObject layer, string tool)
    {
        var counter = layer.AddComponent<LayerEntries>();
        counter.Tool = tool;
        return counter;
    }
}
