/*
 * Runs the tutorial handler through short scripted step lists and checks what each kind of step
 * does to the match. A test writes its steps as JSON with Asset, Entered starts the match and taps
 * past the lead-in, and the test's first own step is then current. From there, deaths, purchases,
 * merges or taps close steps, and the test reads currentStep, the buttons and the pause state.
 * Steps change inside these calls, so only waiting for mobs to spawn needs the host to run.
 */
using game.battle;
using game.battle.modes.tutorial;
using game.core;
using game.lobby.endgame;
using kolra.ui.tutorial;

namespace Game.Tests.Battle.Tutorial;

/// <summary>
/// The in-battle tutorial handler on the game's tutorial match with small tutorial assets of its own: kill steps,
/// hand-out steps, and the merge and power-up lessons (their actions are bound to the battle tutorial's step ids).
/// Each asset starts with a tap step, as the match is prepared only after the first step was entered.
/// </summary>
public sealed class IngameTutorialHandlerTests
{
    private const int LeadIn = 900;
    private const int KillStep = 501;
    private const int AfterStep = 502;

    /// <summary>Tutorial 1 of the lead-in tap step and then the steps.</summary>
    private static string Asset(params (int Id, string Extra)[] steps) =>
        "{\"tutorials\": [{\"id\": 1, \"name\": \"Battle\", \"defaultInstruction\": \"tutorial/instruction\"}], \"steps\": ["
        + string.Join(", ", steps.Prepend((Id: LeadIn, Extra: ", \"instruction\": \"Ready\"")).Select(step => $"{{\"id\": {step.Id}, \"tutorialId\": 1{step.Extra}}}"))
        + "]}";

    /// <summary>The match entered with the handler's configurations, past the lead-in step.</summary>
    private static TutorialFixture Entered(string asset, params TutorialMobConfig[] configs)
    {
        var tutorial = new TutorialFixture(asset);
        tutorial.Match.Handler.tutorialMobConfigs = configs;
        tutorial.Enter();
        Tap(tutorial);
        return tutorial;
    }

    /// <summary>Taps the instruction: a first tap shows a text still being typed whole, the next closes the step.</summary>
    private static void Tap(TutorialFixture tutorial)
    {
        var instruction = tutorial.Tutorials.instruction!;
        if (instruction.Writing)
        {
            instruction.tapCatcher!.Click();
        }
        instruction.tapCatcher!.Click();
    }

    private static TutorialMobConfig KillConfig(int mobs, bool killAllMob, int killCount) =>
        new() { step = new TutorialStepId(1, KillStep), mobToSpawn = mobs, mobHP = 10, killAllMob = killAllMob, killCount = killCount };

    /// <summary>
    /// The third death closes the first row's step with two mobs left. The second row has no count,
    /// so the step lasts until the board is empty. In the third row both rules are set and the
    /// count of 2 is met first, again with two mobs left.
    /// </summary>
    [Theory]
    [InlineData(5, false, 3, 3)]
    [InlineData(2, true, 0, 2)]
    [InlineData(4, true, 2, 2)]
    public void A_kill_step_closes_at_its_kill_count_or_on_the_last_mob_of_the_board(int mobs, bool killAllMob, int killCount, int closingDeath)
    {
        using var tutorial = Entered(Asset((KillStep, ""), (AfterStep, ", \"instruction\": \"After\"")), KillConfig(mobs, killAllMob, killCount));
        // All mobs must be on the board first, since the deaths below are counted against the full
        // number. The limit grows with it, 120 for each mob.
        tutorial.Host.RunUntil(() => tutorial.Main.Mobs.Count == mobs, 60 * 2 * mobs);
        Assert.False(tutorial.Mode.IsPaused);

        for (var death = 1; death <= closingDeath; death++)
        {
            Assert.Equal(KillStep, tutorial.Tutorials.currentStep!.id);
            // Die removes the mob from the list at once, so index 0 is the next living mob on each
            // pass.
            tutorial.Main.Mobs[0].Die();
        }

        Assert.Equal(AfterStep, tutorial.Tutorials.currentStep!.id);
        Assert.Equal(mobs - closingDeath, tutorial.Main.Mobs.Count);
    }

    [Fact]
    public void Deaths_after_a_kill_step_closed_do_not_close_the_next_step()
    {
        using var tutorial = Entered(Asset((KillStep, ""), (AfterStep, ", \"instruction\": \"After\"")), KillConfig(3, killAllMob: true, killCount: 2));
        tutorial.Host.RunUntil(() => tutorial.Main.Mobs.Count == 3, 600);
        tutorial.Main.Mobs[0].Die();
        tutorial.Main.Mobs[0].Die();
        Assert.Equal(AfterStep, tutorial.Tutorials.currentStep!.id);

        // This death empties the board, which would satisfy killAllMob if the handler were still
        // listening; the step after must stay open.
        tutorial.Main.Mobs[0].Die();

        Assert.Equal(AfterStep, tutorial.Tutorials.currentStep!.id);
        Assert.Empty(tutorial.Main.Mobs);
    }

    [Fact]
    public void Each_entry_of_a_hand_out_step_pauses_and_hands_out_the_next_card_and_buying_stays_allowed_only_after_stepAllowBuy()
    {
        // With a rewind of 2 the step is entered twice, and each entry hands out the next position
        // in heroByOrders: first 3, then 1. The second purchase moves on to step 903.
        using var tutorial = Entered(
            Asset((TutorialMatch.kFirstBuyStep, ", \"instruction\": \"Buy\", \"rewind\": 2"), (903, ", \"instruction\": \"Note\""),
                (904, ", \"instruction\": \"Allowed\""), (905, ", \"instruction\": \"Free\"")),
            new TutorialMobConfig { step = new TutorialStepId(1, TutorialMatch.kFirstBuyStep), heroByOrders = [3, 1] });
        tutorial.Match.Handler.stepAllowBuy = new TutorialStepId(1, 904);
        var buy = tutorial.Match.Hud.tutorialBuy!;
        var deck = tutorial.Main.Deck!;

        Assert.True(tutorial.Mode.IsPaused);
        Assert.Equal((3, true), (buy.heroIdx, buy.button!.interactable));
        buy.button.Click();
        Assert.Equal((1, TutorialMatch.kFirstBuyStep), (buy.heroIdx, tutorial.Tutorials.currentStep!.id));
        buy.button.Click();

        Assert.Equal(903, tutorial.Tutorials.currentStep!.id);
        Assert.Equal([deck.GetCardAt(3)!.HeroId, deck.GetCardAt(1)!.HeroId], tutorial.Main.Heroes.Select(static hero => hero.HeroId));
        Assert.False(tutorial.Mode.IsPaused);
        Assert.False(buy.button.interactable);
        // The click on the locked button must buy nothing, so the count stays at two heroes.
        buy.button.Click();
        Assert.Equal(2, tutorial.Main.Heroes.Count);
        Tap(tutorial);
        // Step 904 is now current but still open; buying is unlocked when it closes, not when it
        // is entered.
        Assert.False(buy.button.interactable);
        Tap(tutorial);
        Assert.True(buy.button.interactable);
        buy.button.Click();
        Tap(tutorial);
        Assert.True(buy.button.interactable);
        Assert.Equal(3, tutorial.Main.Heroes.Count);
    }

    [Fact]
    public void The_merge_lesson_merges_the_first_card_into_the_third_once_and_later_merges_follow_the_normal_rule()
    {
        using var tutorial = Entered(Asset((901, ", \"instruction\": \"Look\""), (TutorialMatch.kMergeStep, ", \"instruction\": \"Merge\""), (902, ", \"instruction\": \"Done\"")));
        var main = tutorial.Main;
        var deck = main.Deck!;
        // Four copies give two pairs: one for the lesson's merge and one to show that the special
        // result is not used again.
        var copies = Enumerable.Range(0, 4).Select(_ => tutorial.Place(0)).ToList();
        var other = tutorial.Place(1);
        Assert.All(copies, copy => Assert.False(copy.touchEnabled));

        Tap(tutorial);

        Assert.True(main.allowDrag);
        Assert.All(copies, copy => Assert.True(copy.touchEnabled));
        Assert.False(other.touchEnabled);
        Assert.True(tutorial.Tutorials.hand!.Dragging);
        // A tap must not close this step; only the merge does.
        Assert.False(tutorial.Tutorials.instruction!.ClickEnabled);
        Assert.False(tutorial.Tutorials.instruction.continueText!.ActiveSelf);
        // The lesson overrides the result: two copies of the first card become a grade 2 hero of
        // the third card. The step then closes and dragging is locked again.
        main.MergeHeroes(copies[0], copies[1], GameConfig.Ins!.randomHero);
        Assert.Equal(902, tutorial.Tutorials.currentStep!.id);
        Assert.False(main.allowDrag);
        main.MergeHeroes(copies[2], copies[3], GameConfig.Ins.randomHero);

        var merged = main.Heroes.Where(hero => hero.Grade == 2).Select(static hero => hero.HeroId).Order().ToList();
        Assert.Equal(new[] { deck.GetCardAt(2)!.HeroId, deck.GetCardAt(0)!.HeroId }.Order(), merged);
        // The hook that chose the merge result has to be cleared, or later merges would keep using
        // it.
        Assert.Null(main.onGetHeroDetailId);
    }

    [Fact]
    public void Level_ups_stay_locked_until_the_power_up_lesson_unlocks_the_third_card()
    {
        using var tutorial = Entered(Asset((901, ", \"instruction\": \"Look\""), (TutorialMatch.kPowerUpStep, ", \"instruction\": \"Level\"")));
        // Heroes of the third and the first card are placed, so the first card staying locked
        // later is not merely due to having no hero on the board.
        tutorial.Place(2);
        tutorial.Place(0);
        tutorial.Main.AddGold(0);
        var cards = tutorial.Match.Hud.Cards;
        // Asserting that the "or" is false requires both the permission and the button to be off
        // for each card.
        Assert.All(cards, card => Assert.False(card.allowLevelUp || card.levelUpButton!.interactable));

        Tap(tutorial);

        var third = cards[2];
        Assert.Same(tutorial.Main.Deck!.GetCardAt(2), third.HeroDeck);
        Assert.True(third.allowLevelUp && third.levelUpButton!.interactable);
        Assert.All(third.levelUpEffects, effect => Assert.False(effect.ActiveSelf));
        Assert.All(cards.Where(card => card != third), card => Assert.False(card.allowLevelUp || card.levelUpButton!.interactable));
        Assert.Equal(tutorial.Match.Hud.Cards[2].levelUpButton, tutorial.Tutorials.FocusedButton);
        // This is the last step, so the level-up both raises the card to level 2 and ends the
        // tutorial.
        third.levelUpButton.Click();
        Assert.Equal(2, third.HeroDeck!.Level);
        Assert.False(tutorial.Tutorials.IsTutorialPlaying);
    }

    [Fact]
    public void The_end_of_the_tutorial_holds_the_match_and_finishes_it()
    {
        using var tutorial = Entered(Asset((901, ", \"instruction\": \"Last\"")));

        Tap(tutorial);

        // No host step follows the tap, so the pause, the coach's 0 hearts and the winning result
        // must all be in place when it returns.
        Assert.True(tutorial.Mode.IsPaused);
        Assert.Equal(0, tutorial.Coach.Hearts);
        // The pattern also fails when no end view or no result exists, so no separate null check
        // is needed.
        Assert.True(EndGameView.Ins is { Result: { kind: MatchKind.TUTORIAL, won: true } });
    }
}
