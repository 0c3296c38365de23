using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

/// <summary>
/// The coins a finished case pays, on its final panel. When the panel first shows, the reward goes
/// onto the saved coins and the save is written at once, so leaving straight away loses nothing;
/// then the panel's total counts up from the old sum to the new one in real time, with the coin
/// sound. A case pays once, however often its panel shows.
/// </summary>
/// <remarks>
/// 200 coins a case: a case takes a minute or two, so a few cases buy the next style (500) and
/// six the first character sold only in the challenge (1,200); a day's prize is 50–300, a level
/// of the challenge 40–100 and more with its stars, and the style selection's video 250.
/// </remarks>
public sealed class CaseReward : Behaviour
{
    public const int CaseCoins = 200;

    /// <summary>Seconds of real time the total takes to count up.</summary>
    public const float CountSeconds = 1.2f;

    public int reward = CaseCoins;

    /// <summary>Shows the player's coins, counting up to the new sum.</summary>
    public Text? totalText;

    /// <summary>Shows what this case earned.</summary>
    public Text? earnedText;

    public AudioSource? coinSound;

    /// <summary>True once this case has paid.</summary>
    public bool paid;

    private int _from, _to;
    private float _age = -1f;

    protected override void OnEnable()
    {
        if (paid) return;
        paid = true;
        LoadOnce.Run();
        var save = SaveData.Instance;
        _from = save.Coins;
        save.AddCoins(reward);
        _to = save.Coins;
        if (earnedText != null) earnedText.text = "+" + CoinText.Of(reward);
        Show(_from);
        _age = 0f;
        coinSound?.Play();
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.unscaledDeltaTime;
        float t = Math.Min(1f, _age / CountSeconds);
        Show(_from + (int)MathF.Round((_to - _from) * t));
        if (t < 1f) return;
        _age = -1f;
        coinSound?.Stop();
    }

    private void Show(int coins)
    {
        if (totalText != null) totalText.text = CoinText.Of(coins);
    }
}
