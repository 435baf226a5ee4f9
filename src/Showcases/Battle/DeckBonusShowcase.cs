using Engine;
using game.battle.heroes;
using game.battle.modes.pvp;
using game.lobby;

namespace Showcases.Battle;

/// <summary>
/// The deck currency bonus on the find-opponent screen: a new guest enters the lobby and presses the PvP button; while
/// the screen looks for an opponent it shows the gold bonus of the deck's ordinary cards and the CGC bonus of its
/// token-linked ones (none for a guest) above the player's deck.
/// </summary>
public sealed class DeckBonusShowcase : FromLobbyShowcase
{
    private const string kPvpButton = "PvP";

    public override string Name => "battle/deck-bonus";

    public override string Description => "The gold and CGC bonus of the player's deck on the find-opponent screen, from the lobby's PvP button.";

    /// <summary>The bonus the shown deck's cards of the kind earn, summed and truncated as the display shows it.</summary>
    public static string Expected(bool isNFT) =>
        ((int)FindOpponentView.myHeroes.Select(static (hero, index) => new IngameHero(index, hero)).Where(hero => hero.IsNFT == isNFT)
            .Sum(static hero => hero.earnBonus)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapText("press the lobby's PvP button", static () => kPvpButton, kLobbyFrames);
        WaitUntil("the find-opponent screen shows the deck", static () => FindOpponentView.IsShow && FindOpponentView.myHeroes.Count > 0, kLobbyFrames);
        Assert("the deck's gold and CGC bonus show above it", static () =>
            FindOpponentView.ins!.goldBonus!.bonusText!.text == Expected(false) && FindOpponentView.ins.cgcBonus!.bonusText!.text == Expected(true)
            && Expected(false) != "0");
    }
}
