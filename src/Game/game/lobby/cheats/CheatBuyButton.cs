using game.battle.broker;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A buy button of the in-match cheat panel: a press has the local side buy the deck hero <see cref="HeroId"/> into a
/// random free slot when its gold covers the deck's price; the panel sets the hero each time it shows.
/// </summary>
public sealed class CheatBuyButton : CheatButton
{
    public int HeroId;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled)
        {
            GameBroker.SummonHero(HeroId);
        }
    }
}
