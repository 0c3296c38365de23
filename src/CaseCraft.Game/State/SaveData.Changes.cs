namespace CaseCraft.Game.State;

// The changes of progress the screens make. Each marks the record when it changed something, so
// the end of the frame writes it; a change made on the fields directly ends with MarkChanged.
public sealed partial class SaveData
{
    /// <summary>The record changed: the end of this frame writes it (see <see cref="SavedGameFile"/>).</summary>
    public void MarkChanged() => SavedGameFile.Current.Mark();

    /// <summary>Adds coins (takes them when negative); a balance near either end of the range stays there rather than wrapping.</summary>
    public void AddCoins(int amount)
    {
        int coins = (int)Math.Clamp((long)Coins + amount, int.MinValue, int.MaxValue);
        if (coins == Coins) return;
        Coins = coins;
        MarkChanged();
    }

    /// <summary>Takes <paramref name="price"/> coins when there are that many; false, and nothing taken, when there are fewer.</summary>
    public bool TrySpend(int price)
    {
        if (Coins < price) return false;
        AddCoins(-price);
        return true;
    }

    /// <summary>
    /// Appends an entry to one of this record's lists for each position from its length up to
    /// <paramref name="count"/> (a screen with more items than the save knows); entries it has
    /// already stay as they are.
    /// </summary>
    public void Extend<T>(List<T> list, int count, Func<int, T> entry)
    {
        if (list.Count >= count) return;
        for (int i = list.Count; i < count; i++) list.Add(entry(i));
        MarkChanged();
    }

    /// <summary>Opens entry <paramref name="index"/> of one of this record's lock lists; false when it was open or is not in the list.</summary>
    public bool Unlock(List<bool> locks, int index)
    {
        if (index < 0 || index >= locks.Count || !locks[index]) return false;
        locks[index] = false;
        MarkChanged();
        return true;
    }

    /// <summary>Opens entry <paramref name="index"/> of <see cref="Players"/> when the list has it.</summary>
    public void UnlockPlayer(int index)
    {
        if (index < 0 || index >= Players.Count || !Players[index].isLocked) return;
        Players[index].isLocked = false;
        MarkChanged();
    }
}
