/*
 * Plays the hero collection by screen input and checks each result against the backend's records,
 * then against the balances and texts the client shows. One test raises a single card to the
 * evolution level and evolves it, following that card by its id throughout. The other spends one
 * scroll and finds the new card by comparing ids from before and after. Balances are read before
 * the input that spends them, since the asserts work on differences.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.upgrades;
using game.lobby.view;
using game.shop.currencies;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>
/// The hero collection by input: on the Heroes tab a guest opens a card, levels it up to the first evolution level
/// with Upgrade, evolves it with another copy as the material, and summons a hero with a scroll from the lobby's
/// Summon; each result is the backend's (the card's level and tier, the balances, the summoned card in the collection).
/// </summary>
[ServicesHost]
public sealed class HeroJourneyTests
{
    private const string kHero = "Aatrox";
    private const string kUpgrade = "Upgrade";
    private const string kEvolve = "Evolve";
    /// <summary>
    /// Serves as the last level the upgrade loop reaches, the limit of the cost sum and the level
    /// expected to remain after evolving.
    /// </summary>
    private const int kEvolutionGrade = 10;
    private const string kMaterialSlot = "Material slot";
    private const string kMaterialCell = "Press";
    private const string kConfirm = "Confirm";
    private const string kBack = "Back";
    private const ItemType kEvolutionCrystal = ItemType.RisenCrystal;
    private const string kSummon = "Summon";
    private const string kCommonScroll = "Common scroll";
    private const string kSummonOne = "Summon 1";
    private const string kSkip = "Skip";

    [Fact]
    public void A_guest_levels_up_and_evolves_a_card()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var (gold, experience) = (BackendRecords.Balance(game, ItemType.IGC), BackendRecords.Balance(game, ItemType.ExpHero));
        game.Screen.TapTab(LobbyNames.kInventoryTab);
        game.Screen.TapText(kHero);
        game.Screen.WaitFor("Level 1");
        // The id is kept because several cards can share the hero's name, and the later backend
        // checks must concern this one.
        var cardId = CardDetailView.hero!.recordId;

        // The card starts at level 1, so the loop begins at 2 and presses Upgrade nine times.
        for (var grade = 2; grade <= kEvolutionGrade; grade++)
        {
            game.Screen.TapText(kUpgrade);
            game.Screen.WaitFor($"Level {grade}");
            // Both animations must finish before the next press, and after the last pass before
            // the balances are compared.
            game.Screen.WaitUntil(() => Detail().LevelUp.IsCompleted && Detail().CurrencyAnim.IsCompleted, ScreenInput.kShowFrames, "the level-up settled");
        }
        Assert.Equal(kEvolutionGrade, Card(game, cardId).Grade);
        // The expected spending is summed from the backend's own level table, so changed prices do
        // not break the test.
        var costs = game.Backend.Services.Backend.Heroes.Catalogue.Levels.Where(static level => level.Grade <= kEvolutionGrade).ToList();
        Assert.Equal((gold - costs.Sum(static level => level.Igc), experience - costs.Sum(static level => level.HeroExp)),
            (BackendRecords.Balance(game, ItemType.IGC), BackendRecords.Balance(game, ItemType.ExpHero)));
        Assert.Equal((double)BackendRecords.Balance(game, ItemType.IGC), IGC.Value);
        Assert.Equal((double)BackendRecords.Balance(game, ItemType.ExpHero), HeroExp.Amount);

        var crystals = BackendRecords.Balance(game, kEvolutionCrystal);
        game.Screen.TapText(kEvolve);
        game.Screen.WaitUntil(() => World.FindFirst<EvolutionHeroPopup>() is { Popup.IsVisible: true }, ScreenInput.kShowFrames, "the evolution popup");
        // The price is read before anything is confirmed, while the popup still shows it. The
        // label must be a plain integer: a group separator, as in "1,000", would make the parse
        // throw.
        var price = int.Parse(World.FindFirst<EvolutionHeroPopup>()!.crystalRequiredText!.text, CultureInfo.InvariantCulture);
        // The order matters: the slot is pressed first, then a card is picked and confirmed, and
        // only then is Evolve pressed.
        game.Screen.TapNamed(kMaterialSlot);
        game.Screen.TapNamed(kMaterialCell);
        game.Screen.TapText(kConfirm);
        game.Screen.TapText(kEvolve);
        // Waits for the backend's record rather than a text, so the asserts below do not run
        // before the evolution is stored.
        game.Screen.WaitUntil(() => Card(game, cardId).Expert == 2, ScreenInput.kShowFrames, "the evolved card on the backend");
        game.Screen.CloseGreetings();
        game.Screen.TapText(kBack);
        game.Screen.Seconds(1);

        var card = Card(game, cardId);
        Assert.Equal((kEvolutionGrade, 2), (card.Grade, card.Expert));
        Assert.Equal(crystals - price, BackendRecords.Balance(game, kEvolutionCrystal));
        Assert.Equal((double)BackendRecords.Balance(game, kEvolutionCrystal), RisenCrystal.Value);
        // Counted after evolving, so a card the backend no longer holds must be missing from the
        // list on screen too.
        var copies = BackendRecords.Cards(game).Count(other => other.HeroId == card.HeroId);
        Assert.Equal(copies, game.Screen.Texts().Count(static text => text == kHero));
        Assert.Contains($"Lv {kEvolutionGrade}", game.Screen.Texts());
        Assert.Null(game.Screen.TopPopup());
    }

    [Fact]
    public void A_guest_summons_a_hero_with_a_scroll()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var scrolls = BackendRecords.Balance(game, ItemType.CommonScroll);
        // The ids owned beforehand tell the new card apart, even when it is of a hero the guest
        // already has.
        var before = BackendRecords.Cards(game).Select(static card => card.Id).ToHashSet();

        game.Screen.TapNamed(kSummon);
        game.Screen.WaitFor(kCommonScroll);
        game.Screen.Seconds(1);
        game.Screen.Tap(SummonOne(kCommonScroll));
        game.Screen.TapNamed(kSkip);
        game.Screen.WaitUntil(() => BackendRecords.Cards(game).Count > before.Count, ScreenInput.kShowFrames, "the summoned card on the backend");
        // Single also proves that one scroll gave exactly one card, as a second new id would make
        // it throw.
        var summoned = BackendRecords.Cards(game).Single(card => !before.Contains(card.Id));
        // Which hero comes is not known in advance, so its name is looked up from the backend's
        // catalogue.
        var name = game.Backend.Services.Backend.Heroes.Catalogue.Kind(summoned.HeroId)!.Name;
        game.Screen.WaitFor(name);
        game.Screen.Seconds(1);
        // The first Back returns to the scroll panels and the second leaves them, after which the
        // tab can be tapped.
        game.Screen.TapText(kBack);
        game.Screen.WaitFor(kCommonScroll);
        game.Screen.Seconds(1);
        game.Screen.TapText(kBack);
        game.Screen.Seconds(1);
        game.Screen.TapTab(LobbyNames.kInventoryTab);

        Assert.Equal(scrolls - 1, BackendRecords.Balance(game, ItemType.CommonScroll));
        Assert.Equal((double)BackendRecords.Balance(game, ItemType.CommonScroll), CommonScroll.Value);
        // The name is expected once per owned copy: with one such card before the summon, it must
        // show twice.
        Assert.Equal(BackendRecords.Cards(game).Count(card => card.HeroId == summoned.HeroId), game.Screen.Texts().Count(text => text == name));
        Assert.Null(game.Screen.TopPopup());
    }

    /// <summary>The single summon button of the scroll kind's panel.</summary>
    private static Button SummonOne(string kind) => World.FindAll<TextLabel>().Single(label => label.IsActiveAndEnabled && label.text == kind)
        .SceneObject.Parent!.GetComponentsInChildren<Button>().Single(static button => button.Name == kSummonOne);

    /// <summary>
    /// Looks the view up anew on each call, and throws unless exactly one detail view is visible.
    /// </summary>
    private static CardDetailView Detail() => World.FindAll<CardDetailView>().Single(static view => view.View.IsVisible);

    /// <summary>
    /// Reads the backend's current record each time, and throws if the card is no longer held.
    /// </summary>
    private static HeroCard Card(PlayerGame game, string id) => BackendRecords.Cards(game).Single(card => card.Id == id);
}
