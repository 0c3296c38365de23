using CaseCraft.Engine.Physics2D;

namespace CaseCraft.Game.Diy;

/// <summary>
/// A tool of the cleaning-and-cover scene. It follows the pointer while held and springs back
/// when released; each time its trigger enters one of the case's layers it changes that layer's
/// alpha or fill by a fixed step and, once the step's goal is met, ends the step on the running
/// controller. Which rule applies depends on the tool's own name and the layer's name
/// (see <see cref="DragNames"/>). Only entries count: a layer made of several boxes (the scenes
/// give theirs a grid of cells) is entered at each box the tool comes into, so the player rubs by
/// moving the tool about on the case as well as on and off it. Each entry shows the tool's
/// contact particles.
/// </summary>
public sealed partial class Drag : RestingTool
{
    /// <summary>A scene value the tool does not consult.</summary>
    public int totalTriggers;

    /// <summary>Every 2D box collider of the scene when the tool starts.</summary>
    public List<BoxCollider2D> boxColliders = new();

    public int didTrigger;
    public bool inTrigger;

    protected override void Start()
    {
        base.Start();
        boxColliders.AddRange(Engine.Core.GameObject.FindObjectsOfType<BoxCollider2D>());
    }

    protected override void OnEnable()
    {
        didTrigger = 0;
        base.OnEnable();
    }

    /// <summary>Enables or disables every scene collider gathered at start, except the tool's own.</summary>
    public void ColliderManager(bool isTrue) => SetCollidersExcept(boxColliders, boxCollider, isTrue);
}
