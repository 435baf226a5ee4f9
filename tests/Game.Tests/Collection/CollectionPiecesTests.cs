/*
 * Exercises small parts of the card collection on a canvas supplied by the deck screen fixture.
 * Reloads and selection requests are replaced by delegates that only count or record, so no
 * service is called. Timing follows the fixture's frames, sixty to a second.
 */
using Engine;
using Engine.UI;
using game.heroes;
using game.heroes.cards;
using game.heroes.collection;
using Game.Tests.Decks;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Collection;

/// <summary>The collection's refresh button, the hired-card return check, a fixed group of cards and a material list cell.</summary>
public sealed class CollectionPiecesTests : IDisposable
{
    private readonly DeckScreenFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Refresh_presses_9_s_apart_start_one_reload_and_a_press_10_s_after_the_first_starts_another()
    {
        var button = UiFactory.Button(_fixture.Ui.Canvas, "Refresh", "Refresh", Color.Gray);
        var sync = button.SceneObject.AddComponent<SyncHeroData>();
        var reloads = 0;
        // Stands in for the real reload and finishes at once, so a refused press can only be due
        // to the time limit and not to a reload still running.
        sync.startReload = () =>
        {
            reloads++;
            return Task.CompletedTask;
        };
        var start = Time.Now;

        button.Click();
        _fixture.Ui.Frames(9 * 60);
        // This press comes after 9 s and must be ignored. It must not restart the wait either, or
        // the press at 10 s would be refused too.
        button.Click();
        Assert.Equal(1, reloads);

        // Runs just the frames still missing to 10 s after the first press, about 60, rounded up
        // so that the press does not land short of the limit.
        _fixture.Ui.Frames((int)Math.Ceiling((start + 10 - Time.Now) * 60));
        button.Click();

        Assert.Equal(2, reloads);
    }

    /// <summary>
    /// Zero hours left counts as due, so the limit is inclusive; one hour left is still too early.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_hired_card_due_back_on_the_utc_clock_starts_a_reload(int hoursLeft, bool reloads)
    {
        // Rented two days ago for two days, shifted by hoursLeft, so the due time is the current
        // UTC time plus hoursLeft. With -1 the card was due an hour ago.
        var hired = TwinOf(DeckHeroes[1]);
        (hired.tag, hired.rentDate, hired.dayWillReturn) = (Hero.kHiredTag, Time.UtcNow.UtcDateTime.AddDays(-2).AddHours(hoursLeft), 2);
        var check = _fixture.Ui.Canvas.SceneObject.AddComponent<HeroesCardOwnManager>();
        var started = 0;
        check.reload = () =>
        {
            started++;
            return Task.CompletedTask;
        };

        Assert.Equal(reloads, check.CheckHireExpiry());
        Assert.Equal(reloads ? 1 : 0, started);
    }

    [Fact]
    public void A_group_of_five_cards_shows_the_first_five_of_eight_heroes_and_three_heroes_leave_cards_4_and_5_as_they_were()
    {
        var root = UiFactory.Element(_fixture.Ui.Canvas, "Group");
        for (var i = 0; i < 5; i++)
        {
            HeroesCardLook.Build(root, new System.Numerics.Vector2(i * 10, 0));
        }
        var group = root.SceneObject.AddComponent<HeroesCardGroupManager>();
        var heroes = Hero.GetAllHeroes().Take(8).ToList();

        // Eight heroes for five cards: the surplus three are ignored and no card is added.
        group.ShowHeroes(heroes);

        Assert.Equal(heroes.Take(5), group.Cards.Select(static card => card.hero));
        Assert.All(group.Cards, static card => Assert.True(card.SceneObject.ActiveSelf));

        var three = heroes.Skip(5).Take(3).ToList();
        group.ShowHeroes(three);

        // The sixth to eighth heroes take cards 1 to 3, while cards 4 and 5 keep the fourth and
        // fifth heroes from the first call. A shorter list neither clears nor hides the remaining
        // cards.
        Assert.Equal([.. three, heroes[3], heroes[4]], group.Cards.Select(static card => card.hero));
    }

    [Fact]
    public void A_material_cell_marks_token_cards_and_a_click_asks_to_select_or_when_selected_to_deselect()
    {
        var button = UiFactory.Button(_fixture.Ui.Canvas, "Cell", "", Color.Gray);
        // Kept inactive until the cell's references are assigned, so nothing that runs on
        // activation finds them missing.
        button.SceneObject.SetActive(false);
        var cell = button.SceneObject.AddComponent<HeroCellView>();
        (cell.button, cell.manager) = (button, HeroesCardLook.Build(button, System.Numerics.Vector2.Zero));
        cell.tokenMarker = UiFactory.Element(button, "Token").SceneObject;
        cell.selectedNode = UiFactory.Element(button, "Selected").SceneObject;
        var asked = new List<string>();
        (cell.onSelect, cell.onDeselect) = (_ => asked.Add("select"), _ => asked.Add("deselect"));
        var token = TwinOf(DeckHeroes[0]);
        button.SceneObject.SetActive(true);

        // Shows the token hero first and the ordinary one second, which proves that the marker is
        // switched off again when a cell is reused.
        cell.ShowHero(token);
        Assert.Equal((true, false), (cell.tokenMarker.ActiveSelf, cell.manager.usingHighlightNode!.ActiveSelf));
        cell.ShowHero(DeckHeroes[0]);
        Assert.Equal((false, false), (cell.tokenMarker.ActiveSelf, cell.manager.usingHighlightNode.ActiveSelf));

        button.Click();
        // The click only asks; the selection is set from outside, and the next click then asks for
        // the opposite.
        cell.Selected = true;
        button.Click();

        Assert.Equal(["select", "deselect"], asked);
        Assert.True(cell.selectedNode.ActiveSelf);
    }
}
