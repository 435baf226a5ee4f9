/*
 * Checks that a formation display mirrors a deck: hero models on its points, level texts and star
 * grades. The constructor builds the container with three labelled points, and NewDeck then hands
 * that container to a new deck, which fills it. From there tests change the deck's cards and read
 * the effect on the points, without touching the display themselves except for one direct SetStar
 * call.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.board;
using game.battle.hud;
using game.core;

namespace Game.Tests.Battle;

/// <summary>A deck shown on a formation display: one model per point while both last, levels and stars followed from the cards.</summary>
public sealed class FormationContainerTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FormationContainer _formation;
    private readonly List<FormationPoint> _points;

    public FormationContainerTests()
    {
        _formation = new SceneObject("Formation").AddComponent<FormationContainer>();
        _points = Enumerable.Range(0, 3).Select(i =>
        {
            // The points are just children of the container and are not registered with it, and
            // they must exist before a deck is created.
            var point = _formation.SceneObject.AddChild($"point {i}").AddComponent<FormationPoint>();
            point.levelText = point.SceneObject.AddChild("level").AddComponent<TextLabel>();
            return point;
        }).ToList();
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_deck_with_more_heroes_than_points_shows_one_idle_model_per_point_at_level_1()
    {
        var deck = NewDeck();
        Assert.Equal(5, deck.Heroes.Count);
        Assert.Equal(3, _formation.displayed.Count);
        // Points are filled in deck order, so the first three of the five heroes are shown and the
        // last two get no model.
        for (var i = 0; i < _points.Count; i++)
        {
            var model = _points[i].Hero!;
            Assert.True(_formation.Contains(model));
            Assert.Equal(deck.Heroes[i].HeroId, model.HeroId);
            Assert.Same(_points[i].Transform, model.Transform.Parent);
            // The models are for show: they are disabled and belong to no side of the battle.
            Assert.False(model.Enabled);
            Assert.Null(model.side);
            Assert.Equal((HudTexts.Level(1), HudTexts.s_white), (_points[i].levelText!.text, _points[i].levelText!.color));
        }
    }

    [Fact]
    public void Card_levels_show_on_the_label_and_the_level_cap_shows_the_max_level_text_in_yellow()
    {
        var deck = NewDeck();
        var card = deck.Heroes[0];
        var label = _points[0].levelText!;
        card.LevelUp();
        Assert.Equal((HudTexts.Level(2), HudTexts.s_white), (label.text, label.color));
        // The level cap is the number of entries in heroLevels, so the loop ends with the card
        // exactly at the cap.
        while (card.Level < GameConfig.Ins!.heroLevels.Count)
        {
            card.LevelUp();
        }
        Assert.Equal((HudTexts.MaxLevel, HudTexts.s_yellow), (label.text, label.color));
    }

    [Fact]
    public void A_higher_best_star_stars_up_the_model_and_a_lower_one_changes_nothing()
    {
        var deck = NewDeck();
        var model = _points[1].Hero!;
        deck.Heroes[1].RaiseMaxStar(3);
        Assert.Equal(3, model.Grade);
        // Grade 3 came from the card's raised best star; a direct call with 2 must not bring it
        // down again.
        _formation.SetStar(model.HeroId, 2);
        Assert.Equal(3, model.Grade);
    }

    /// <summary>
    /// Creating the deck is what places the models, so tests call this before reading any point's
    /// hero.
    /// </summary>
    private Deck NewDeck() => new(_battle.Heroes, [], _battle.Root.Economy, new SeededRandom(1), _formation);
}
