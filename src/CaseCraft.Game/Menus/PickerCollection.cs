using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// What the mode picker shows of the player's collection: a tick on the card of each case
/// finished at least once (<see cref="CaseFinished"/>), and in the title the covers and colours
/// unlocked across the cards' grids out of all of them. It reads the save as it is: each card's
/// grid takes its lock entries from its mode's unlock list, and positions the list does not
/// reach yet (a grid its scene has not lengthened the list for) count as the scene would set them.
/// </summary>
public sealed class PickerCollection : Behaviour
{
    /// <summary>One card's case: its scene and its grid.</summary>
    [Serializable]
    public sealed class Card : ICopiedWithOwner
    {
        public string scene = string.Empty;

        /// <summary>True for a painting scene (its colours' list), false for a cleaning scene (its covers' list).</summary>
        public bool colours;

        /// <summary>The grid's lock value of each position as its scene sets it (true: locked).</summary>
        public bool[] sceneLocks = [];

        /// <summary>The tick, shown once the case was finished.</summary>
        public GameObject? finishedMark;
    }

    public Text? title;
    public string titleFormat = "Covers {0} / {1}";
    public Card[] cards = [];

    /// <summary>The count shown, as (collected, all).</summary>
    public (int Collected, int All) Shown { get; private set; }

    /// <summary>Shows the ticks and the count from the save and the stored preferences; the picker calls it once they are read.</summary>
    public void Refresh()
    {
        foreach (var card in cards) card.finishedMark?.SetActive(CaseFinished.IsFinished(card.scene));
        Shown = Count(SaveData.Instance, cards);
        if (title != null) title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, titleFormat, Shown.Collected, Shown.All);
    }

    /// <summary>Unlocked positions across the cards' grids, and all positions.</summary>
    public static (int Collected, int All) Count(SaveData save, IEnumerable<Card> cards)
    {
        int collected = 0, all = 0;
        foreach (var card in cards)
        {
            var locks = card.colours ? save.DiyMobileMode2.MobileCover : save.DiyMobileMode1.MobileCover;
            for (int i = 0; i < card.sceneLocks.Length; i++)
            {
                bool locked = locks != null && i < locks.Count ? locks[i] : card.sceneLocks[i];
                if (!locked) collected++;
            }
            all += card.sceneLocks.Length;
        }
        return (collected, all);
    }
}
