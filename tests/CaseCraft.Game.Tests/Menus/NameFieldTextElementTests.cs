/*
 * Types multi-unit characters into the profile's name field and checks that deleting and limiting
 * work on whole visible characters, not on UTF-16 units. TypingIntoTheName opens the panel and
 * focuses the field. Each test then types, ends the edit with Enter and compares both the field
 * and the saved name.
 */
using System.Text.Json;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

/// <summary>The profile's name field edited with what a phone keyboard types: emoji, flags, accents.</summary>
public class NameFieldTextElementTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using blocks in the tests.
    /// </summary>
    private static (GameHost Host, InputField Field) TypingIntoTheName()
    {
        var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Profile");
        host.Click("NameInput");
        return (host, host.Get<InputField>("NameInput"));
    }

    /// <summary>
    /// The family is three surrogate pairs and two joiners, eight UTF-16 units in all, yet one
    /// backspace must leave just "x".
    /// </summary>
    [Theory]
    [InlineData("ab\U0001F600", "ab")]
    [InlineData("a\U0001F44D\U0001F3FD", "a")]                     // thumbs up with a skin tone
    [InlineData("x\U0001F468\u200D\U0001F469\u200D\U0001F467", "x")] // a family joined by ZWJ
    [InlineData("\U0001F1EB\U0001F1F7", "")]                        // a flag
    [InlineData("Zoe\u0301", "Zo")]                                 // e and a combining accent
    public void BackspaceRemovesTheWholeLastCharacter(string typed, string left)
    {
        var (host, field) = TypingIntoTheName();
        using (host)
        {
            host.Type(typed);
            host.Type("", backspaces: 1, enter: true);

            Assert.Equal(left, field.text);
            Assert.Equal(left, SaveData.Instance.ProfileName);
        }
    }

    /// <summary>
    /// Fifteen letters leave room for one more character: the first emoji fits and the second is
    /// dropped. After sixteen letters the accent is still accepted, because it joins the "p"
    /// instead of adding a character.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmno", "\U0001F600\U0001F600", "abcdefghijklmno\U0001F600")]
    [InlineData("abcdefghijklmno", "\U0001F44D\U0001F3FDz", "abcdefghijklmno\U0001F44D\U0001F3FD")]
    [InlineData("abcdefghijklmnop", "\u0301", "abcdefghijklmnop\u0301")]
    public void TheSixteenCharacterLimitNeverSplitsOne(string first, string then, string expected)
    {
        var (host, field) = TypingIntoTheName();
        using (host)
        {
            host.Type(first);
            host.Type(then, enter: true);

            Assert.Equal(expected, field.text);
            // Parsing the file makes the comparison independent of whether the emoji were written
            // raw or as escapes.
            using var saved = JsonDocument.Parse(host.SaveText());
            Assert.Equal(expected, saved.RootElement.GetProperty("ProfileName").GetString());
        }
    }
}
