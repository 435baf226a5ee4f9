/*
 * Drives the in-match screen on a real offline match and checks what the player would see. The
 * constructor registers a deck, starts the bot match and runs the host until a round is under way,
 * so each test begins in live play. Tests then act through buttons or directly on the boards, and
 * compare the HUD with the state of the match. Some changes show at once, while others need host
 * steps before they can be read.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.battle.hud;
using game.battle.hud.connection;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.heroes.cards;
using game.lobby.popups;
using game.network;
using game.playerdata;
using game.units.mobs;
using kolra.ui.overlays;

namespace Game.Tests.Battle.Hud;

/// <summary>The in-match screen on a running offline match against a bot, driven through its own buttons.</summary>
public sealed class BattleHudTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BotMatch _match;

    public BattleHudTests()
    {
        // The host is a field initializer, so it exists before this body runs. The deck must be
        // registered before Start, which takes its heroes.
        _match = BotMatch.Build();
        var heroes = _host.Wait(() => StandInHeroes.RegisterDeckAsync());
        _match.Start(heroes);
        // Waits until the round is running and the mode is playing; 300 bounds the wait.
        _host.RunUntil(() => _match.Root.CurrentMode is { RoundRunning: true, IsPlaying: true }, 300);
    }

    public void Dispose() => _host.Dispose();

    private BattleHud Hud => _match.Hud;

    private CharacterController Main => _match.Main;

    [Fact]
    public void A_player_who_buys_merges_and_levels_through_the_screen_survives_the_first_round()
    {
        var mode = _match.Root.pvpMode!;
        // At most 960 passes of 15 host steps each, 14,400 steps in all. The loop leaves early
        // when round two starts or the match ends, and the assertions below tell the two apart.
        for (var step = 0; step < 4 * 240 && mode.Round < 2 && !_match.Ended; step++)
        {
            // Purchases and level-ups go through buttons that are enabled at that moment, so the
            // player can do nothing the screen would refuse.
            if (Hud.buy!.button!.interactable)
            {
                Hud.buy.button.Click();
            }
            DropOneHeroOnItsEqual();
            foreach (var card in Hud.Cards.Where(card => card.levelUpButton!.interactable))
            {
                card.levelUpButton!.Click();
            }
            _host.Step(15);
        }

        Assert.Equal(2, mode.Round);
        Assert.False(_match.Ended);
        Assert.Contains(Main.Heroes, hero => hero.Grade > 1);
    }

    /// <summary>Drags one hero onto an equal one, as a finger does: the drop merges them.</summary>
    private void DropOneHeroOnItsEqual()
    {
        // Equal means the same hero at the same grade. Pairs at MaxStar are passed over because
        // they can't merge any higher, and a count above 1 ensures that First and Last are
        // different heroes.
        var pair = Main.Heroes.GroupBy(hero => (hero.HeroId, hero.Grade))
            .FirstOrDefault(group => group.Count() > 1 && group.Key.Grade < GameConfig.Ins!.MaxStar);
        if (pair is null)
        {
            return;
        }
        var (dragged, target) = (pair.First(), pair.Last());
        // The hero is moved onto its target before the callbacks fire, in the order a finger would
        // cause them: drag, then release. Clearing the selection afterwards keeps this drop from
        // affecting the next pass.
        dragged.Transform.Position = target.Transform.Position;
        dragged.onHeroDragged!(dragged);
        dragged.onCheckReleaseHero!(dragged);
        Main.SelectHero(null);
    }

    [Fact]
    public void A_hit_on_a_mob_of_the_players_road_floats_its_damage_number_over_the_mob()
    {
        var mob = MobModel.Create("Mob");
        mob.SetData(new MobData { maxHp = 1000, currentHp = 1000 });
        Main.LaunchMob(mob, 0, 1);

        // The mob has 1000 hit points, so a hit of 37 leaves it alive and its centre can still be
        // read after the step.
        mob.TakeDamage(Main, new DamageInfo(37, 37, DamageType.Physic, false, true, 0));
        _host.Step();

        var over = mob.Center.Position;
        // The number must line up with the mob horizontally, within 0.01, and sit above its
        // centre.
        Assert.Contains(World.FindAll<TextRenderer>(), text => text.SceneObject.Name == "Popup" && text.text == "37"
            && Math.Abs(text.Transform.Position.X - over.X) < 0.01f && text.Transform.Position.Y > over.Y);
    }

    [Fact]
    public void Buy_button_follows_the_gold_and_the_free_slots()
    {
        var buy = Hud.buy!;
        Assert.True(buy.button!.interactable);
        Assert.Equal("6", buy.buyCostText!.text);

        // The price starts at 6 and grows by 2: 6 + 8 + 10 + 12 + 14 = 50, which leaves 15 of the
        // 65 gold. The sixth hero costs 16, so the button goes off and the price turns red.
        foreach (var _ in Enumerable.Range(0, 5))
        {
            buy.button.Click();
        }

        Assert.Equal((5, 15), (Main.Heroes.Count, Main.Gold));
        Assert.False(buy.button.interactable);
        Assert.Equal(("16", HudTexts.s_red), (buy.buyCostText.text, buy.buyCostText.color));
        Assert.True(buy.effects.All(effect => effect.ActiveSelf));
        // A click on the disabled button must buy nothing.
        buy.button.Click();
        Assert.Equal(5, Main.Heroes.Count);

        Main.AddGold(100);
        Assert.True(buy.button.interactable);
        // SpawnHero fills the board without going through the buy button. Gold is ample by then,
        // so the price turns white again while the full board keeps the button off: the colour
        // follows the gold, the button follows both.
        foreach (var slot in Main.FreeSlots.ToList())
        {
            Main.SpawnHero(101, slot, 1, local: true);
        }
        Assert.False(buy.button.interactable);
        Assert.Equal(HudTexts.s_white, buy.buyCostText.color);
    }

    [Fact]
    public void Level_up_buttons_need_a_hero_on_the_board_the_gold_and_a_card_below_the_cap()
    {
        var cards = Hud.Cards;
        Assert.Equal(5, cards.Count(card => card.HeroDeck is not null));
        Assert.All(cards, card => Assert.False(card.levelUpButton!.interactable));
        // The first card effect is on as long as the card has no hero on the board, and goes off
        // with the purchase below.
        Assert.All(cards, card => Assert.True(card.cardEffects[0].ActiveSelf));

        Hud.buy!.button!.Click();
        Assert.Equal(1, GoldBursts.At(Hud.buy.button));
        // The card is looked up by haveHero, so the test does not depend on which hero the
        // purchase brought.
        var owned = Assert.Single(cards, card => card.haveHero);
        Assert.False(owned.cardEffects[0].ActiveSelf);
        // Whether the remaining gold covers the upgrade depends on that hero's cost, so the
        // expectation is computed from it.
        Assert.Equal(owned.HeroDeck!.NextLevelCost <= Main.Gold, owned.levelUpButton!.interactable);

        // Sets the gold to exactly the cost, which is enough; one less turns the button off and
        // the price red.
        Main.AddGold(-Main.Gold + owned.HeroDeck.NextLevelCost);
        Assert.True(owned.levelUpButton.interactable);
        Assert.Equal(HudTexts.s_white, owned.levelUpCostText!.color);
        Main.AddGold(-1);
        Assert.False(owned.levelUpButton.interactable);
        Assert.Equal(HudTexts.s_red, owned.levelUpCostText.color);

        Main.AddGold(100);
        owned.levelUpButton.Click();
        Assert.Equal((2, HudTexts.Level(2)), (owned.HeroDeck.Level, owned.levelText!.text));
        Assert.Equal(1, GoldBursts.At(owned.levelUpButton));
        // Raises the card directly, without paying, up to the cap. The gold added afterwards rules
        // out a lack of gold, so the cap alone explains the disabled button.
        while (owned.HeroDeck.Level < Hero.MaxLevel)
        {
            owned.HeroDeck.LevelUp();
        }
        Main.AddGold(100);
        Assert.False(owned.levelUpButton.interactable);
        Assert.Equal((HudTexts.MaxLevel, HudTexts.s_yellow), (owned.levelUpCostText.text, owned.levelUpCostText.color));
    }

    [Fact]
    public void Heart_row_round_clock_slot_counter_and_wave_label_follow_the_match()
    {
        var hearts = Hud.hearts!.Images;
        Assert.Equal(Main.Hearts, hearts.Count);
        Assert.All(hearts, heart => Assert.Equal(HudTexts.s_heartOn, heart.color));

        Main.AddHearts(-1);
        // Hearts go out from the end of the row: the last image changes and the first stays lit.
        Assert.Equal(HudTexts.s_heartOff, hearts[^1].color);
        Assert.Equal(HudTexts.s_heartOn, hearts[0].color);

        var mode = _match.Root.CurrentMode!;
        var before = Hud.clock!.textMesh!.text;
        _host.Step(200);
        Assert.NotEqual(before, Hud.clock.textMesh.text);
        // The label may lag the mode's clock by up to a second, so the time left and one second
        // more are both accepted.
        Assert.Contains(Hud.clock.textMesh.text, new[] { HudTexts.Duration(mode.RoundTimeLeft), HudTexts.Duration(mode.RoundTimeLeft + 1) });

        Hud.buy!.button!.Click();
        Assert.Equal(HudTexts.TwoNumbers(1, Main.Slots.Count), Hud.slots!.Text!.text);

        // Sending the Wave scope by hand makes the label read the current wave now, without
        // waiting for the next one to start.
        GameBroker.Notify(BattleScopes.Wave);
        Assert.Equal(mode.CurrentWave, Hud.wave!.Wave);
        Assert.Contains(HudTexts.Number(mode.CurrentWave), Hud.wave.label!.text);
    }

    [Fact]
    public void Gold_that_grows_plays_a_coin_and_a_hidden_coin_is_played_again()
    {
        var coins = Hud.coins!;
        // Two gains and one loss must give two coins, since spending plays none.
        Main.AddGold(5);
        Main.AddGold(5);
        Main.AddGold(-3);
        // Inactive children are counted too, because finished coins are hidden and kept. The
        // template is a child of the same object and has to be left out.
        var played = coins.SceneObject.GetChildren(includeInactive: true).Where(child => child != coins.coinAnimTemplate).ToList();
        Assert.Equal(2, played.Count);

        _host.Step(120);
        // After 120 steps the earlier coins are free again, so this gain reuses one and the count
        // stays at 2.
        Main.AddGold(5);
        Assert.Equal(2, coins.SceneObject.GetChildren(includeInactive: true).Count(child => child != coins.coinAnimTemplate));
    }

    [Fact]
    public void Heroes_carry_a_hud_with_their_star_and_mana()
    {
        Hud.buy!.button!.Click();
        // The hero's HUD is read after two steps, so that it has been attached to the screen by
        // then.
        _host.Step(2);
        var hero = Assert.Single(Main.Heroes);
        var hud = hero.GetComponentInChildren<HUDHero>()!;
        Assert.NotNull(hud.Element);
        Assert.Equal(1, Hud.units!.AttachedCount);
        Assert.Equal("1", hud.View!.starText!.text);
        Assert.Equal(hero.data.useManaOnSlot, hud.View.manaContainer!.ActiveSelf);
        Assert.Same(hud, hero.hudDisplayer);

        hero.SetStar(2);
        Assert.Equal("2", hud.View.starText.text);
        hero.FillMana();
        // The purchased hero may not use mana. The expected fill is therefore 1 when it does and
        // has a MaxMana above 0, and 0 otherwise.
        Assert.Equal(hero.data.useManaOnSlot && hero.data.MaxMana > 0 ? 1 : 0, hud.View.manaBar!.fillAmount, 3);

        Main.RemoveHero(hero);
        // Leaving the board does not destroy the scene object, so both calls are made. The step
        // after them lets the destruction take effect before the attached HUDs are counted.
        World.Destroy(hero.SceneObject);
        _host.Step(1);
        Assert.Equal(0, Hud.units.AttachedCount);
    }

    [Fact]
    public void Whole_match_played_through_the_buttons_ends_when_a_weak_connection_costs_the_last_hearts()
    {
        // Half of 1002 is 501 ms, just above the 500 ms that is still accepted, so each check
        // counts as weak.
        var latency = new SlowConnection { RoundTripTime = 1002 };
        var warning = Hud.weakConnection!;
        warning.connection = latency;
        warning.checkInterval = 0;

        for (var i = 0; i < 3; i++)
        {
            Hud.buy!.button!.Click();
        }
        Main.AddGold(60);
        Hud.Cards.First(card => card.haveHero).levelUpButton!.Click();
        var hearts = Main.Hearts;

        // No host step runs between these checks, so three calls give exactly three warnings.
        // Those cost nothing; the fourth check takes kHeartPenalty hearts, stopping at 0.
        for (var i = 0; i < 3; i++)
        {
            warning.Check();
        }
        Assert.Equal((3, hearts), (warning.WarningCount, Main.Hearts));

        warning.Check();
        Assert.Equal(Math.Max(0, hearts - UIWeakConnection.kHeartPenalty), Main.Hearts);
        _host.RunUntil(() => _match.Ended, 600);
        Assert.False(_match.Won);
        Assert.All(Hud.hearts!.Images, heart => Assert.Equal(HudTexts.s_heartOff, heart.color));
    }

    /// <summary>
    /// The threshold is on half the round trip and is exclusive: 1000 gives 500 and stays quiet,
    /// 1002 gives 501 and warns.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1002, true)]
    public void A_half_ping_at_the_threshold_warns_not_and_one_more_millisecond_warns(int roundTrip, bool warns)
    {
        var warning = Hud.weakConnection!;
        warning.connection = new SlowConnection { RoundTripTime = roundTrip };
        warning.Check();
        Assert.Equal(warns ? 1 : 0, warning.WarningCount);
        Assert.Equal(warns, warning.text!.SceneObject.ActiveSelf);
    }

    /// <summary>Presses the card's info button and gives the tooltip it opened.</summary>
    private HeroDetailTooltip OpenTooltip(UIIngameHero card)
    {
        card.infoButton!.Click();
        // The tooltip is read from BaseTooltip.Ins after two steps, and the type check fails if
        // none has opened or another kind has.
        _host.Step(2);
        return Assert.IsType<HeroDetailTooltip>(BaseTooltip.Ins);
    }

    [Fact]
    public void Tooltip_shows_the_pressed_card_with_its_numbers_under_their_names()
    {
        // The language is shared static state, so it is set here to keep the texts independent of
        // what ran before.
        Localization.SetLanguage(Localization.DefaultLanguage);
        var card = Hud.Cards[0];
        var tooltip = OpenTooltip(card);

        Assert.Same(card.HeroDeck, tooltip.Card);
        Assert.Equal(card.HeroDeck!.detail.Name, tooltip.heroName!.text);
        Assert.Equal(HudTexts.Number(card.HeroDeck.MaxHp), tooltip.hpTxt!.text);
        Assert.Equal(HudTexts.Level(1), tooltip.levelText!.text);
        Assert.Equal(GameGlobals.TargetModeText(card.HeroDeck.TargetType), tooltip.targetText!.text);
        // The raw grade term must have been replaced, and no caption may show a bare TXT_ key in
        // place of its translation.
        Assert.DoesNotContain(HeroDetailTooltip.kGradeTerm, tooltip.gradeTxt!.text);
        // Captions are recognised by the suffix of their object names, so renaming those objects
        // changes the count of 8.
        var captions = tooltip.SceneObject.GetComponentsInChildren<TextLabel>().Where(static label => label.Name.EndsWith(" caption", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, captions.Count);
        Assert.All(captions, caption => Assert.DoesNotContain("TXT_", caption.text));
        Assert.Contains(captions, caption => caption.Name == "Hit points caption" && caption.text == Localization.Get("TXT_STAT_HP"));
    }

    [Fact]
    public void Tooltip_shows_a_level_up_of_its_card_while_it_is_up()
    {
        var card = Hud.Cards[0];
        var tooltip = OpenTooltip(card);
        Main.AddGold(1000);
        // A level-up needs gold and a hero of that card on the board, so both are provided before
        // the upgrade.
        Main.SpawnHero(card.HeroDeck!.HeroId, Main.FreeSlots.First(), 1, local: true);

        Main.UpgradeHeroCard(card.HeroDeck.HeroId);

        Assert.Equal(HudTexts.Level(2), tooltip.levelText!.text);
        // At level 2 the tooltip shows twice the card's Attack; 2L makes the product a long.
        Assert.Equal(HudTexts.Number(2L * card.HeroDeck.Attack), tooltip.adTxt!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tooltip_closes_on_a_tap_elsewhere_or_after_its_time(bool tap)
    {
        OpenTooltip(Hud.Cards[0]);
        if (tap)
        {
            // The point must lie outside the tooltip for the tap to count as elsewhere. The second
            // that follows gives it time to close.
            new UiDriver(_host).Click(new System.Numerics.Vector2(40, 400));
            _host.RunSeconds(1);
        }
        else
        {
            // One second before its time the tooltip is still up; two seconds later its time has
            // passed by one.
            _host.RunSeconds(HeroDetailTooltip.kShowSeconds - 1);
            Assert.NotNull(BaseTooltip.Ins);
            _host.RunSeconds(2);
        }

        Assert.Null(BaseTooltip.Ins);
    }

    [Fact]
    public void Both_boards_with_their_slots_and_hearts_show_between_the_top_bar_and_the_deck_bar()
    {
        var top = Hud.hearts!.GetComponentInParent<Image>()!.RectTransform.ScreenRect;
        var deck = Hud.deck!.GetComponent<RectTransform>()!.ScreenRect;
        var opponent = _match.Opponent;
        var hearts = opponent.hearts.Concat(Main.hearts).Select(static heart => heart.Transform.Position);
        var slots = opponent.Slots.Concat(Main.Slots).Select(static slot => slot.Transform.Position);

        Assert.Equal(3, opponent.hearts.Count(static heart => heart.ActiveSelf));
        // Hearts and slots live in the world while the bars are screen rectangles, so each point
        // is projected through the camera first. Screen Y grows downwards: the range runs from the
        // top bar's lower edge to the deck bar's upper edge.
        Assert.All(hearts.Concat(slots), point =>
        {
            var shown = Camera.Main!.WorldToScreenPoint(point)!.Value;
            Assert.InRange(shown.X, 0, Screen.Width);
            Assert.InRange(shown.Y, top.Y + top.Height, deck.Y);
        });
    }

    [Fact]
    public void The_opponent_panels_heart_row_follows_the_bots_hearts_and_the_top_bar_the_players()
    {
        // This is the same UIHeart component as in the top bar but bound to the other board, so
        // each row must ignore the other side's losses.
        var row = Hud.opponent!.SceneObject.GetComponentInChildren<UIHeart>()!;

        _match.Opponent.AddHearts(-1);

        Assert.Equal([HudTexts.s_heartOn, HudTexts.s_heartOn, HudTexts.s_heartOff], row.Images.Select(static heart => heart.color));
        Assert.All(Hud.hearts!.Images, static heart => Assert.Equal(HudTexts.s_heartOn, heart.color));
        Main.AddHearts(-2);
        Assert.Equal(2, row.Images.Count(static heart => heart.color == HudTexts.s_heartOn));
        Assert.Equal(1, Hud.hearts.Images.Count(static heart => heart.color == HudTexts.s_heartOn));
    }

    [Fact]
    public void Opponent_panel_shows_the_bots_name_and_deck_and_follows_its_level_ups()
    {
        var panel = Hud.opponent!;
        var opponent = _match.Opponent;
        Assert.Same(opponent, panel.opponent);
        Assert.Equal(opponent.PlayerName, panel.nameText!.text);
        Assert.All(panel.heroes, (view, i) =>
        {
            Assert.True(view.SceneObject.ActiveSelf);
            // Card views and deck cards are matched by position, and must be the same objects, so
            // a level-up of the deck shows here.
            Assert.Same(opponent.Deck!.GetCardAt(i), view.HeroDeck);
        });
        Assert.Equal(opponent.Deck!.Heroes.Count, GameGlobals.OpponentDeckHeroes.Count);

        var card = panel.heroes[0].HeroDeck!;
        opponent.AddGold(1000);
        opponent.SpawnHero(card.HeroId, opponent.FreeSlots.First(), 1, local: true);
        opponent.UpgradeHeroCard(card.HeroId);
        Assert.Equal(HudTexts.Level(2), panel.heroes[0].levelText!.text);

        // The info button opens the same tooltip as the player's cards, filled with the bot's
        // card.
        panel.heroes[0].infoButton!.Click();
        _host.Step(2);
        Assert.Same(card, Assert.IsType<HeroDetailTooltip>(BaseTooltip.Ins).Card);
    }

    [Fact]
    public void Surrender_button_shows_from_round_two_against_a_recorded_opponent_and_yes_costs_three_hearts()
    {
        var button = Hud.surrender!;
        var mode = _match.Root.pvpMode!;
        Assert.False(button.SceneObject.ActiveSelf);
        mode.StartRound();
        Assert.False(button.SceneObject.ActiveSelf); // the stand-in bot has no recorded deck

        // Reaching round two is not enough; the record is what makes the button appear. It reuses
        // the bot's current heroes, and the button must show as soon as Setup returns.
        var record = new GameMatchData(1) { PlayerName = "Rival" };
        record.SetHeroes(_match.Opponent.Deck!.Heroes.Select(card => card.info).ToList());
        _match.Opponent.Bot!.Setup(record);
        Assert.True(button.SceneObject.ActiveSelf);

        var hearts = Main.Hearts;
        button.Button!.Click();
        // The second press must not stack another dialog, which the count of visible popups
        // checks.
        button.Button.Click();
        var dialog = Assert.IsType<ConfirmationPopup>(SurrenderPopup.Ins);
        Assert.Equal(1, UiSystem.Require().Popups.Visible.Count(popup => popup.GetComponent<ConfirmationPopup>() is not null));
        _host.RunSeconds(1);
        dialog.cancelButton!.Click();
        _host.RunSeconds(1);
        // Cancelling closes the dialog and costs nothing, so the hearts still match the count
        // taken before it opened.
        Assert.Equal(hearts, Main.Hearts);
        Assert.Null(SurrenderPopup.Ins);

        button.Button.Click();
        _host.RunSeconds(1);
        SurrenderPopup.Ins!.confirmButton!.Click();
        // Confirming takes three hearts at once, without going below 0.
        Assert.Equal(Math.Max(0, hearts - 3), Main.Hearts);
    }

    [Fact]
    public void Latency_label_shows_half_the_round_trip_while_connected_and_a_placeholder_otherwise()
    {
        var label = Hud.latency!;
        var connection = new SlowConnection { RoundTripTime = 121 };
        label.connection = connection;
        label.Refresh();
        // Half of 121 is 60.5, and the label drops the fraction.
        Assert.Equal("60 ms", label.Text!.text);

        // A fresh client latency has no connection, so the label falls back to the placeholder.
        label.connection = new ClientNetworkLatency();
        label.Refresh();
        Assert.Equal(UILatencyText.kPlaceholder, label.Text.text);
    }

    [Fact]
    public void Tooltip_colours_the_stars_by_evolution_and_transcendence_and_hides_unknown_items()
    {
        var images = OpenTooltip(Hud.Cards[0]).images!;
        // An id of -1 means nothing is equipped in that place, and its image must be disabled.
        var info = new HeroInfo { expert = 3, hyperExpert = 1, item1 = -1, item2 = -1, item3 = -1, rune1 = -1, rune2 = -1, rune3 = -1 };
        images.ShowStars(info);
        images.ShowEquipment(info);
        images.ShowRunes(info);

        // The hyperExpert star recolours the first of the three expert stars and adds none: one
        // purple, two yellow, two grey.
        Assert.Equal([images.purpleColor, images.yellowColor, images.yellowColor, images.grayStarColor, images.grayStarColor],
            images.stars.Select(star => star.color));
        Assert.All(new[] { images.equipment1, images.equipment2, images.equipment3, images.rune1, images.rune2, images.rune3 },
            image => Assert.False(image!.Enabled));
    }

    /// <summary>
    /// Reports itself as connected and lets a test choose the round trip, so thresholds can be hit
    /// to the millisecond.
    /// </summary>
    private sealed class SlowConnection : IConnectionLatency
    {
        public bool IsConnected => true;

        public int RoundTripTime { get; set; }
    }
}
