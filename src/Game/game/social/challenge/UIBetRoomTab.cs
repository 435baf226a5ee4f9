using System.Globalization;
using Engine;
using Engine.UI;

namespace game.social.challenge;

/// <summary>One bet tab of the challenge screen: shows its bet and, on a click, reports its index.</summary>
public sealed class UIBetRoomTab : Component
{
    private static readonly Action<int> s_none = static _ => { };

    public TextLabel betText = null!;
    public Button button = null!;
    public Action<int> onClick = s_none;
    public int index;

    /// <summary>The bet shown on the tab.</summary>
    public int Bet { get; private set; }

    protected override void Awake() => button.Clicked += () => onClick(index);

    public void Setup(int index, int bet)
    {
        this.index = index;
        Bet = bet;
        betText.text = bet.ToString(CultureInfo.InvariantCulture);
    }
}
