/*
 * Rewrites the counter's text and colour from the name field on enable and again in each late
 * update, so a change made during Update shows in the same frame.
 */
using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>Letters typed against the name field's limit ("3 / 16"), kept up while typing; tinted once the limit is reached.</summary>
public sealed class NameLimitCounter : Behaviour
{
    public InputField? nameField;
    public Text? counter;
    public Color normal = Color.white;
    public Color full = Color.white;

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        if (nameField == null || counter == null) return;
        int typed = nameField.text.Length, limit = nameField.characterLimit;
        counter.text = $"{typed.ToString(CultureInfo.InvariantCulture)} / {limit.ToString(CultureInfo.InvariantCulture)}";
        // A limit of 0 or less never tints; with 16, fifteen letters stay normal and sixteen turn
        // full.
        counter.color = limit > 0 && typed >= limit ? full : normal;
    }
}
