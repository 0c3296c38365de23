using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Keeps a one-line text inside its rect's width by lowering its font size (never below
/// <see cref="minFontSize"/>), for texts the player writes, such as a name.
/// </summary>
public sealed class ShrinkToFit : Behaviour
{
    public Text? target;
    public float maxFontSize = 36f;
    public float minFontSize = 18f;

    private string? _fittedText;
    private float _fittedWidth;

    // After Update, when fields and badges have set this frame's text; measured again only when
    // the text or the room for it has changed.
    protected override void LateUpdate()
    {
        if (target == null) return;
        float room = target.rectTransform.sizeDelta.X;
        if (target.text == _fittedText && room == _fittedWidth) return;
        Fit(target, maxFontSize, minFontSize);
        _fittedText = target.text;
        _fittedWidth = room;
    }

    public static void Fit(Text text, float maxFontSize, float minFontSize)
    {
        text.fontSize = maxFontSize;
        float width = text.preferredWidth;
        float room = text.rectTransform.sizeDelta.X;
        if (width > room && width > 0) text.fontSize = Math.Max(minFontSize, MathF.Floor(maxFontSize * room / width));
    }
}
