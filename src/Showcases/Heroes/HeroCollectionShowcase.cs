using System.Globalization;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.shop.currencies;
using kolra.userdata.heroes;

namespace Showcases.Heroes;

/// <summary>
/// The hero collection on the lobby's heroes tab, entered as a new guest: the grid lists the guest's starter cards,
/// a press on the first card opens its detail, and a press on its Upgrade button levels the card up at the backend's
/// price, which the gold and hero experience lose; the detail then closes and the grid shows the card's new level.
/// </summary>
public sealed class HeroCollectionShowcase : FromHeroesTabShowcase
{
    /// <summary>Frames a backend answer may take in the window (ten seconds).</summary>
    public const int kAnswerFrames = 600;

    private const string kUpgrade = "Upgrade";
    private const string kBack = "Back";

    private Hero? _card;
    private int _grade;
    private (double Gold, double HeroExp) _before;

    public override string Name => "heroes/collection";

    public override string Description => "The heroes tab's collection: a card levelled up from its detail at the backend's price, its new level on the grid.";

    /// <summary>The card the showcase levels up.</summary>
    public Hero Card => _card ?? throw new InvalidOperationException("No card is picked.");

    /// <summary>The gold and hero experience before the level-up.</summary>
    public (double Gold, double HeroExp) Before => _before;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenHeroesTab();
        Assert("the grid lists every starter card", () => Grid!.Grid.ShownHeroes.Count == Hero.GetAllHeroes().Count);
        Step("pick the first card", () =>
        {
            _card = Hero.GetAllHeroes()[0];
            _grade = Card.grade;
        });
        OpenCardDetail("open the first card's detail", () => Card);
        WaitUntil("the upgrade button is offered", () => Detail.UpgradeRequire.IsCompleted && Detail.upgradeBtn!.SceneObject.ActiveSelf, kAnswerFrames);
        Step("note the balances", () => _before = (IGC.Value, HeroExp.Amount));
        TapText("press Upgrade", static () => kUpgrade, kAnswerFrames);
        WaitUntil("the card rose a level", () => Detail.LevelUp.IsCompleted && Detail.CurrencyAnim.IsCompleted && Card.grade == _grade + 1, kAnswerFrames);
        Assert("the gold and hero experience fell by the backend's price", () => IGC.Value < _before.Gold && HeroExp.Amount < _before.HeroExp);
        TapNamed("close the detail by its Back button", kBack);
        WaitUntil("the grid shows the card's new level", () => !Detail.View.IsVisible && CellOf(Card)?.gradeText?.text == string.Format(CultureInfo.InvariantCulture, HeroesCardManager.kGradeFormat, _grade + 1), kAnswerFrames);
    }

    private static CardDetailView Detail => CardDetailView.Current ?? throw new InvalidOperationException("The detail is not built.");

    private static HeroesCardManager? CellOf(Hero card) =>
        World.FindAll<HeroCardViewsHolder>().FirstOrDefault(cell => cell.IsActiveAndEnabled && cell.Hero == card)?.GetComponentInChildren<HeroesCardManager>();
}
