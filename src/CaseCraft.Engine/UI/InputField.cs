using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Engine.UI;

/// <summary>
/// A one-line text field: a press focuses it, typing adds characters up to the limit, backspace
/// removes the last one, enter or a press elsewhere ends the edit. Shows the placeholder while empty.
/// A character is what the player sees as one (a text element: an emoji with its modifiers, a
/// letter with its accents), so neither backspace nor the limit ever splits one.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    private string _text = string.Empty;

    public Text? textComponent;
    public Text? placeholder;
    public int characterLimit = 16;
    public bool interactable = true;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? string.Empty);
            if (v == _text) return;
            _text = v;
            onValueChanged.Invoke(v);
        }
    }

    public void SetTextWithoutNotify(string value) => _text = Limit(value ?? string.Empty);

    private string Limit(string v)
    {
        if (characterLimit <= 0 || v.Length <= characterLimit) return v;
        var elements = new StringInfo(v);
        return elements.LengthInTextElements > characterLimit ? elements.SubstringByTextElements(0, characterLimit) : v;
    }

    private static string WithoutLastElement(string v)
    {
        if (v.Length == 0) return v;
        int[] starts = StringInfo.ParseCombiningCharacters(v);
        return v[..starts[^1]];
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (interactable) isFocused = true;
    }

    public void ActivateInputField() => isFocused = interactable;

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(_text);
    }

    protected internal override void Update()
    {
        var rt = gameObject.Runtime;
        if (isFocused && rt.Pointer.PressedThisFrame && !IsMine(rt.Pointers.PressedObject)) DeactivateInputField();
        if (isFocused)
        {
            var keys = rt.Keyboard;
            var t = _text;
            for (int i = 0; i < keys.Backspaces && t.Length > 0; i++) t = WithoutLastElement(t);
            foreach (var ch in keys.Typed)
                if (!char.IsControl(ch)) t += ch;
            text = t;
            if (keys.Enter) DeactivateInputField();
        }
        Show();
    }

    private bool IsMine(GameObject? pressed) => pressed != null && pressed.transform.IsChildOf(transform);

    private string? _shownText;
    private bool _shownCaret;

    private void Show()
    {
        bool caret = isFocused && ((int)(gameObject.Runtime.Time.realtimeSinceStartup * 2) & 1) == 0;
        // Rewritten only on a change, so the text keeps its layout between frames.
        if (textComponent != null && (!ReferenceEquals(_shownText, _text) || caret != _shownCaret))
        {
            textComponent.text = caret ? _text + "|" : _text;
            _shownText = _text;
            _shownCaret = caret;
        }
        if (placeholder != null) placeholder.enabled = _text.Length == 0 && !isFocused;
    }

    protected internal override void OnDisable() => isFocused = false;
}
