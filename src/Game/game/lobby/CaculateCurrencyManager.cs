using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;

namespace game.lobby;

/// <summary>
/// The currency bonus of a deck: the earn bonus of every in-match hero card of the chosen kind (token-linked cards
/// when <see cref="isNFT"/> is set, the others otherwise) summed and shown truncated to a whole number in
/// <see cref="bonusText"/>. <see cref="pointText"/> and <see cref="totalText"/> are held for the layout and not written.
/// </summary>
public sealed class CaculateCurrencyManager : Component
{
    public bool isNFT;
    public TextLabel? bonusText;
    public TextLabel? pointText;
    public TextLabel? totalText;

    /// <summary>Shows the bonus of the cards of the chosen kind; the first value is not used.</summary>
    public void UpdateBonus(int unused, IReadOnlyList<IngameHero> heroes)
    {
        var sum = 0f;
        foreach (var hero in heroes)
        {
            if (hero.IsNFT == isNFT)
            {
                sum += hero.earnBonus;
            }
        }
        if (bonusText is not null)
        {
            bonusText.text = ((int)sum).ToString(CultureInfo.InvariantCulture);
        }
    }
}
