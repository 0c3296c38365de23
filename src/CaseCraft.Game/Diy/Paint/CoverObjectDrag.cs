using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// A piece placed on the case — a sticker copy — or the keychain piece. A sticker moves under
/// the case's item parent at its first drag step and stays where it is dropped; the keychain
/// ("Keychain") keeps its parent and, once its trigger touches the stick ("KeyChainStick"),
/// hangs there: the stick's first child shows the keychain's picture and the piece goes.
/// The first drag reveals the size-slider hint and hides the sticker hint.
/// </summary>
public sealed class CoverObjectDrag : HeldPiece, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
{
    /// <summary>A scene value that nothing consults.</summary>
    public int totalTriggers;

    /// <summary>Local position after the last drag step; the piece is put back there on release.</summary>
    public Vector2 Dragpos;

    /// <summary>Set when the piece starts; nothing consults it.</summary>
    public bool restPos;

    /// <summary>Not set by this behaviour.</summary>
    public Vector3 StartPosi;

    /// <summary>Every 2D box collider of the scene when the piece starts.</summary>
    public List<BoxCollider2D> boxColliders = new();

    /// <summary>The piece's parent when it starts.</summary>
    public GameObject? ObjParent;

    public int didTrigger;
    public bool inTrigger;

    private bool IsKeychain => gameObject.name == PaintNames.Keychain;

    protected override void Start()
    {
        ObjParent = transform.parent?.gameObject;
        restPos = true;
        FindParts();
        boxColliders.AddRange(GameObject.FindObjectsOfType<BoxCollider2D>());
    }

    protected override void OnEnable()
    {
        didTrigger = 0;
        if (boxCollider != null) boxCollider.enabled = true;
        if (m_Animator != null) m_Animator.enabled = false;
        if (pingPong != null) pingPong.enabled = true;
    }

    protected override void OnDisable() => DisableObjects();

    /// <summary>Enables or disables every scene collider gathered at start, except the piece's own.</summary>
    public void ColliderManager(bool isTrue) => SetCollidersExcept(boxColliders, boxCollider, isTrue);

    public void DisableObjects()
    {
        if (boxCollider != null) boxCollider.enabled = false;
    }

    /// <summary>Shows the piece again (for a scene binding such as an animation event).</summary>
    public void EnableObject() => gameObject.SetActive(true);

    // Where the press found the piece, for the step its move or its hanging makes.
    private (Transform? Parent, Vector3 Position) _pressedAt;
    private float _turnAtPress;
    private Vector3 _pressedWorld;

    protected override void OnPressed(PointerEventData data)
    {
        _pressedAt = (transform.parent, transform.localPosition);
        _pressedWorld = transform.position;
        _turnAtPress = transform.localEulerAngles.Z;
        Lift(data);
        // A press without a drag step leaves the piece where it is.
        var local = transform.localPosition;
        Dragpos = new Vector2(local.X, local.Y);
    }

    protected override void OnHeld(PointerEventData data)
    {
        var ui = DIyPhoneMode2.DiyMobileMode2?.Ui_Element;
        var itemParent = ui?.ItemParent;
        if (itemParent != null && !IsKeychain && transform.parent != itemParent.transform)
            transform.SetParent(itemParent.transform, worldPositionStays: true);
        FollowPointer(data);
        var local = transform.localPosition;
        Dragpos = new Vector2(local.X, local.Y);
        ui?.SliderHandGesture?.SetActive(true);
        ui?.StickerHandGesture?.SetActive(false);
        if (!IsKeychain) StickerEdits.Wheel(gameObject);
    }

    protected override void OnReleased(PointerEventData data)
    {
        Settle();
        if (!IsKeychain) transform.localPosition = new Vector3(Dragpos, 0f);
        var before = _pressedAt;
        if (!IsKeychain && StickerEdits.Released(gameObject, data.worldPosition, before)) return;
        if (!IsKeychain) StickerEdits.TurnDone(gameObject, _turnAtPress);
        var after = (transform.parent, transform.localPosition);
        // Moved under the item parent by a press alone, a sticker stays where it was: no step.
        if (Vector3.Distance(_pressedWorld, transform.position) < 0.01f || !gameObject.activeSelf) return;
        PaintHistory.Current?.Record(IsKeychain ? "the keychain's move" : "a sticker's move", () => PutAt(before), () => PutAt(after));
    }

    private void PutAt((Transform? Parent, Vector3 Position) place)
    {
        if (place.Parent != null && transform.parent != place.Parent) transform.SetParent(place.Parent, worldPositionStays: false);
        transform.localPosition = place.Position;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != PaintNames.KeyChainStick || !IsKeychain) return;
        var stick = other.transform;
        if (stick.childCount == 0) return;
        var hung = stick.GetChild(0).gameObject;
        var picture = hung.GetComponent<Image>();
        var (wasShown, wasSprite, sprite) = (hung.activeSelf, picture?.sprite, OwnSprite());
        var pressedAt = _pressedAt;
        var hint = DIyPhoneMode2.DiyMobileMode2?.Ui_Element.KeychainHandGesture;
        void Hang()
        {
            if (picture != null) picture.sprite = sprite;
            hung.SetActive(true);
            hint?.SetActive(false);
            gameObject.SetActive(false);
        }
        Hang();
        PaintHistory.Current?.Record("the hung keychain", () =>
        {
            if (picture != null) picture.sprite = wasSprite;
            hung.SetActive(wasShown);
            hint?.SetActive(true);
            gameObject.SetActive(true);
            PutAt(pressedAt);
        }, Hang);
    }

    public void OnTriggerStay2D(Collider2D other) => inTrigger = true;

    public void OnTriggerExit2D(Collider2D other) => inTrigger = false;

    private Sprite? OwnSprite() =>
        GetComponent<Image>()?.sprite ?? GetComponent<SpriteRenderer>()?.sprite ?? GetComponentInChildren<Image>()?.sprite;
}
