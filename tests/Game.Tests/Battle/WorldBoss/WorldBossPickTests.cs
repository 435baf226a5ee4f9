/*
 * Covers what a world boss run grants its player: tier buffs for event heroes in the deck, an
 * optional first pick, and a spell pick in each round. Each test edits the fixture's config before
 * the stage that reads it, then starts the run and advances it by stage. Granted spells gather in
 * the static CardSpellInfoPopup.spells, buffs first and picks after them, so tests compare that
 * list. The last two tests build a panel of their own and never start a run.
 */
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.battle.modes.worldboss;
using game.core;
using game.effects.spells;
using game.playerdata;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The event heroes' buffs and first pick, the spell pick's offers and grants, and the stage panel.</summary>
public sealed class WorldBossPickTests : IDisposable
{
    private readonly WorldBossFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<HeroInfo> DeckWithEventHeroes(int count)
    {
        var deck = _f.Battle.Heroes;
        // Marks the first count heroes of the deck as event heroes. The added 99_999 matches no
        // hero of the deck, so it must not raise the tier: a count of 2 still selects the tier at
        // index 1.
        _f.Config.heroBuffEvent = deck.Take(count).Select(hero => hero.detailId).Append(99_999).ToList();
        return deck;
    }

    /// <summary>
    /// The query is lazy and reads the cards again each time it is enumerated.
    /// </summary>
    private static IEnumerable<WorldBossSpellConfig> Offered(SpellCardSelectWorldBossPopup pick) => pick.OfferedCards.Select(card => card.spell!);

    [Fact]
    public void A_deck_without_event_heroes_goes_straight_to_the_mob_stage()
    {
        _f.Config.heroBuffEvent = [99_998, 99_999];

        _f.Start();

        Assert.Equal(WorldBossStage.Mob, _f.Stage);
        // With no match the CheckUnique stage is passed within Start, leaving neither a pick nor a
        // buff behind.
        Assert.Null(_f.Pick);
        Assert.Empty(CardSpellInfoPopup.spells);
    }

    [Fact]
    public void Two_event_heroes_get_the_second_tier_and_a_first_pick_of_ten_seconds_without_first_excluded_cards_whose_tap_starts_the_mob_stage()
    {
        var deck = DeckWithEventHeroes(2);

        _f.Start(deck);

        Assert.Equal(WorldBossStage.CheckUnique, _f.Stage);
        // Tiers are indexed by the number of event heroes less one, so two heroes take index 1.
        Assert.Equal(_f.Config.heroBuffUniqueConfig[1].heroBuffs, CardSpellInfoPopup.spells);
        Assert.Equal(10, _f.Mode.RoundTimeLeft, 3);
        var pick = _f.Pick!;
        Assert.Equal(3, Offered(pick).Count());
        Assert.DoesNotContain(Offered(pick), spell => spell.excludeFirst || spell.isUnique);

        _f.Host.Step(20);
        pick.OfferedCards.First().GetComponent<Button>()!.Click();

        Assert.Equal(WorldBossStage.Mob, _f.Stage);
        // No frame runs between the click and these checks, so the tap itself changes the stage
        // and sets the full 120 seconds.
        Assert.Equal(120, _f.Mode.RoundTimeLeft, 3);
    }

    [Fact]
    public void A_first_pick_that_times_out_grants_its_first_card_and_the_mob_stage_follows()
    {
        _f.Start(DeckWithEventHeroes(3));
        var first = _f.Pick!.OfferedCards.First().spell!;
        // Counted after Start, when the tier's buffs are already in the list; the timed-out pick
        // must then add exactly one entry at its end.
        var before = CardSpellInfoPopup.spells.Count;

        _f.RunToNextStage();

        Assert.Equal(WorldBossStage.Mob, _f.Stage);
        Assert.Equal(before + 1, CardSpellInfoPopup.spells.Count);
        Assert.Same(first, CardSpellInfoPopup.spells[^1]);
    }

    [Fact]
    public void A_config_lacking_a_buff_tier_for_a_count_of_event_heroes_a_deck_can_hold_is_refused_and_the_delivered_one_is_whole()
    {
        // The list holds seven different ids, but a deck of five can match at most five of them.
        // Tiers are thus needed for counts 1 to 5, and the four added below leave 5 without one.
        var config = new WorldBossModeConfig { heroBuffEvent = [1, 2, 3, 3, 4, 5, 6, 7] };
        config.heroBuffUniqueConfig.AddRange(Enumerable.Range(0, 4).Select(_ => new WorldBossHeroBuffConfig()));

        var error = Assert.Throws<InvalidDataException>(() => config.ValidateHeroBuffs("worldBossMode", 5));

        Assert.Contains("5 event heroes", error.Message);
        config.heroBuffUniqueConfig.Add(new WorldBossHeroBuffConfig());
        // Passes by not throwing, now that the fifth tier exists.
        config.ValidateHeroBuffs("worldBossMode", 5);
        var delivered = GameConfig.Ins!.worldBossMode;
        // Checks the delivered config against the real deck size, then that each of its spells and
        // tier buffs has an icon, an effect and a description.
        delivered.ValidateHeroBuffs("worldBossMode", GameConfig.Ins.deskSize);
        Assert.All(delivered.worldBossSpellConfig.Concat(delivered.heroBuffUniqueConfig.SelectMany(tier => tier.heroBuffs)),
            spell => Assert.True(spell.iconSpell is not null && spell.spell!.spelllEffect.Count > 0 && spell.description.Length > 0));
    }

    [Fact]
    public void A_pick_that_times_out_grants_the_first_card_and_a_tap_on_the_second_only_the_second()
    {
        // Without event heroes there is no first pick or buff, so the list holds only what the two
        // spell stages grant.
        _f.Config.heroBuffEvent.Clear();
        _f.Start();
        _f.RunTo(WorldBossStage.Spell);
        var first = _f.Pick!.OfferedCards.First().spell!;
        // Nothing is tapped, so the stage runs out and the first card is granted on the way to
        // Gauge.
        _f.RunTo(WorldBossStage.Gauge);
        Assert.Equal([first], CardSpellInfoPopup.spells);
        Assert.Null(_f.Pick);

        _f.RunTo(WorldBossStage.Spell);
        var cards = _f.Pick!.OfferedCards.ToList();
        // Only the first activation of a pick counts. The second card is taken, and neither
        // activating the first card afterwards nor hiding the popup may add another spell.
        cards[1].ActiveSpell();
        cards[0].ActiveSpell();
        SpellCardSelectWorldBossPopup.HidePopup();
        _f.Host.Step(30);

        Assert.Equal(WorldBossStage.Gauge, _f.Stage);
        Assert.Equal([first, cards[1].spell!], CardSpellInfoPopup.spells);
    }

    [Fact]
    public void Star_spells_leave_the_offers_when_every_hero_has_six_stars_and_level_spells_when_every_card_has_level_six()
    {
        _f.Prepare();
        var heroes = _f.PlaceHeroes(_f.Main.Slots[0].id, _f.Main.Slots[1].id);
        // Candidates are worked out again on each call, so each assertion sees the stars and
        // levels of that moment.
        bool Offers(SpellType type) => SpellCardSelectWorldBossPopup.Candidates(_f.Config, _f.Main, false, false)
            .Exists(spell => WorldBossSpells.HasEffect(spell, type));
        Assert.True(Offers(SpellType.WB_StarInc) && Offers(SpellType.WB_LevelInc));

        heroes[0].SetStar(6);
        // One hero below six stars is enough to keep star spells on offer.
        Assert.True(Offers(SpellType.WB_StarInc));
        // Seven stars also count as having reached six, so the limit is a minimum and not an exact
        // match.
        heroes[1].SetStar(7);
        Assert.False(Offers(SpellType.WB_StarInc));

        // Level spells depend on the cards of the whole deck, not only on the two heroes placed on
        // the board.
        foreach (var card in _f.Main.Deck!.Heroes)
        {
            while (card.Level < 6)
            {
                card.LevelUp();
            }
        }
        Assert.False(Offers(SpellType.WB_LevelInc));
    }

    [Fact]
    public void A_once_use_spell_picked_in_a_run_is_not_offered_again_until_the_next_run()
    {
        var once = WorldBossFixture.Spell(SpellType.WB_ProtectSkillBoss, "shield", 0.1f, onceUse: true);
        // With just two spells configured both fit into the offer, so the once-use card is certain
        // to be among those shown.
        _f.Config.worldBossSpellConfig = [once, WorldBossFixture.Spell(SpellType.WB_AttackDmgInc, "damage", 0.1f)];
        _f.Config.heroBuffEvent.Clear();
        _f.Start();
        _f.RunTo(WorldBossStage.Spell);
        _f.Pick!.OfferedCards.Single(card => card.spell == once).ActiveSpell();

        Assert.DoesNotContain(once, SpellCardSelectWorldBossPopup.Candidates(_f.Config, _f.Main, false, false));

        // Clear followed by Prepare begins a new run, which forgets the once-use spells already
        // picked.
        _f.Mode.Clear();
        _f.Prepare();

        Assert.Contains(once, SpellCardSelectWorldBossPopup.Candidates(_f.Config, _f.Main, false, false));
    }

    [Fact]
    public void A_pick_with_one_candidate_offers_only_it_and_with_none_grants_nothing()
    {
        _f.Config.heroBuffEvent.Clear();
        _f.Config.worldBossSpellConfig = [WorldBossFixture.Spell(SpellType.WB_AttackDmgInc, "damage", 0.1f)];
        _f.Start();
        _f.RunTo(WorldBossStage.Spell);
        Assert.Equal(_f.Config.worldBossSpellConfig, Offered(_f.Pick!));
        // The popup keeps its other card objects but leaves them inactive when there are too few
        // candidates.
        Assert.Single(_f.Pick!.uiSpell, card => card.SceneObject.ActiveSelf);
        _f.RunTo(WorldBossStage.Gauge);
        Assert.Single(CardSpellInfoPopup.spells);

        // Emptied before the second round's pick opens. The pick still appears, without cards, and
        // its time out moves on to Gauge with the list still at one spell.
        _f.Config.worldBossSpellConfig = [];
        _f.RunTo(WorldBossStage.Spell);
        Assert.Empty(Offered(_f.Pick!));
        _f.RunTo(WorldBossStage.Gauge);

        Assert.Single(CardSpellInfoPopup.spells);
    }

    [Fact]
    public void The_spells_in_force_open_from_the_panel_and_close_from_their_close_button()
    {
        var panel = new SceneObject("Panel").AddComponent<UIWorldBossInfo>();
        panel.OpenSpellInfo();
        var popup = CardSpellInfoPopup.instance!;
        _f.Host.Step(30);
        Assert.True(popup.SceneObject.ActiveInHierarchy);

        popup.closeButton!.Click();
        _f.Host.Step(60);

        // The popup may be either destroyed or just inactive after closing. IsAlive is tested
        // first so that a destroyed one is not asked for its scene object.
        Assert.False(popup.IsAlive() && popup.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Bars before the current stage are full, its own bar shows the progress and later ones are
    /// empty: Spell at 0.5 gives 1, 0.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(WorldBossStage.Mob, 0.25f, 0.25f, 0, 0)]
    [InlineData(WorldBossStage.Spell, 0.5f, 1, 0.5f, 0)]
    [InlineData(WorldBossStage.Gauge, 0.75f, 1, 1, 0.75f)]
    public void The_panel_fills_the_bars_before_and_of_the_stage_and_shows_the_score_in_hundreds(WorldBossStage stage, float progress, float mob, float spell, float gauge)
    {
        var panel = new SceneObject("Panel").AddComponent<UIWorldBossInfo>();
        panel.scoreTxt = new SceneObject("Score").AddComponent<Engine.UI.TextLabel>();
        panel.roundTxt = new SceneObject("Round").AddComponent<Engine.UI.TextLabel>();
        panel.progressPhase = Enumerable.Range(0, 3).Select(i => new SceneObject($"Bar {i}").AddComponent<Engine.UI.Image>()).ToArray();

        UIWorldBossInfo.OnUpdateScore(4, 12345);
        UIWorldBossInfo.OnUpdateProgress(stage, progress);
        // Skill has no bar, so this update must leave all three as they were; 0.9 appears in no
        // expected row.
        UIWorldBossInfo.OnUpdateProgress(WorldBossStage.Skill, 0.9f);

        Assert.Equal(("4", "123"), (panel.roundTxt.text, panel.scoreTxt.text));
        Assert.Equal([mob, spell, gauge], panel.progressPhase.Select(bar => bar.fillAmount));
    }
}
