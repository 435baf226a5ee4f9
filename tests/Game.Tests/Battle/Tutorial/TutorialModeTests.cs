/*
 * Checks how the tutorial mode handles gate hits, pausing, the final result and scripted waves, on
 * a match already entered by the constructor. The tests act on the live board through the mode and
 * let time pass only by running the fixture's host. The hit, pause and finish tests change shared
 * singletons or views, so each test builds its own fixture and disposes it afterwards.
 */
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.tutorial;
using game.lobby;
using game.lobby.endgame;
using game.playerdata;
using game.units;
using kolra.userdata.stats;

namespace Game.Tests.Battle.Tutorial;

/// <summary>The tutorial mode on the game's tutorial match, entered without tutorial steps.</summary>
public sealed class TutorialModeTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new(playsTutorial: false);

    public TutorialModeTests() => _tutorial.Enter();

    public void Dispose() => _tutorial.Dispose();

    private TutorialMode Mode => _tutorial.Mode;

    private CharacterController Main => _tutorial.Main;

    /// <summary>
    /// Returns a copy of the board's mob list, so mobs that leave the board later stay in it. The
    /// bound grows with the count because scripted mobs are sent 1.5 s apart.
    /// </summary>
    private List<MobController> SendMobs(int count)
    {
        Mode.SendScriptedWave(count, 0);
        _tutorial.Host.RunUntil(() => Main.Mobs.Count == count, 60 * 2 * count);
        return Main.Mobs.ToList();
    }

    [Fact]
    public void A_mob_at_the_end_of_the_local_road_costs_its_hearts_without_compensation_and_flashes_the_screen()
    {
        var heartsLeft = new List<int>();
        Mode.OnGateHeathHandle = heartsLeft.Add;
        var mob = SendMobs(1)[0];
        // Read after the spawn, so the equality below covers only what reaching the end of the
        // road does to the gold.
        var gold = Main.Gold;

        Main.MobReachedEnd(mob);

        Assert.Equal((2, gold), (Main.Hearts, Main.Gold));
        Assert.Equal([2], heartsLeft);
        Assert.Equal(1, Mode.mcGate!.HitCount);
        var vignette = Camera.Main!.GetComponent<CameraVignette>()!;
        Assert.True(vignette.Enabled);
        Assert.Equal(GameManager.kHitVignetteIntensity, vignette.intensity, 3);
        Assert.Empty(Main.Mobs);
    }

    [Fact]
    public void The_hit_vignette_fades_out_and_a_second_hit_starts_the_fade_again()
    {
        var vignette = _tutorial.Match.Root.mainCamera!.AddComponent<CameraVignette>();
        GameManager.ShowHitVignette(0.5f);
        _tutorial.Host.RunSeconds(0.3);
        var faded = vignette.intensity;

        GameManager.ShowHitVignette(0.5f);
        Assert.InRange(faded, 0.1f, 0.3f);
        Assert.Equal(0.5f, vignette.intensity, 3);
        // This is 0.6 s after the first hit, when its own fade would be over. The vignette is
        // still enabled only because the second hit restarted the fade, which then ends within
        // another 0.3 s.
        _tutorial.Host.RunSeconds(0.3);
        Assert.True(vignette.Enabled);
        _tutorial.Host.RunSeconds(0.3);

        Assert.False(vignette.Enabled);
        Assert.Equal(0, vignette.intensity, 3);
    }

    [Fact]
    public void Pausing_stops_every_local_mob_where_it_stands_and_resuming_moves_them_on()
    {
        var mobs = SendMobs(2);
        Mode.Pause();
        // ToList fixes the distances at once. A lazy query would read the current positions again
        // and make both comparisons meaningless.
        var stopped = mobs.Select(static mob => mob.Distance).ToList();

        _tutorial.Host.RunSeconds(2);
        Assert.Equal(stopped, mobs.Select(static mob => mob.Distance));
        Mode.Resume();
        _tutorial.Host.RunSeconds(1);

        Assert.All(mobs.Zip(stopped), pair => Assert.True(pair.First.Distance > pair.Second));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Ann", false)]
    public void Finishing_defeats_the_coach_and_shows_the_won_tutorial_result_against_it(string playerName, bool triggerArmed)
    {
        UserStatIds.SetUserName(playerName);
        _tutorial.Match.Hud.tutorialBuy!.SetAllowed(true);
        // This one click is the player action behind the expected action count of 1. The button is
        // allowed first.
        _tutorial.Match.Hud.tutorialBuy.button!.Click();
        Mode.matchId = "tutorial-match";

        var result = Mode.FinishTutorial();

        var coach = _tutorial.Coach;
        Assert.Equal(0, coach.Hearts);
        Assert.False(Mode.opponentGate!.spinPortal!.ActiveSelf);
        Assert.True(Mode.mcGate!.spinPortal!.ActiveSelf);
        Assert.Same(result, EndGameView.Ins!.Result);
        Assert.Equal((MatchKind.TUTORIAL, true, true), (result.kind, result.vsCoach, result.won));
        Assert.Equal(("tutorial-match", coach.UserId, 1, 1), (result.matchId, result.opponentId, result.actionCount, result.wave));
        Assert.Same(Main.Deck, result.playerDeck);
        Assert.Same(coach.Deck, result.opponentDeck);
        // The ask-name trigger is armed only for a player whose name is empty.
        Assert.Equal(triggerArmed, PendingTriggers.TryGetArmed(TriggerHandler.kAskName, out _));
        Assert.Equal("Victory!", EndGameView.Ins.titleText!.text);
    }

    [Fact]
    public void A_scripted_wave_needs_a_fifth_card_in_the_coach_deck()
    {
        // Four cards leave the scripted hero's position unfilled, and the call itself throws,
        // before any tick of the wave.
        _tutorial.Coach.InitDeck(RandomTeamGenerator.TutorialTeam().Take(4).ToList(), []);

        Assert.Throws<InvalidOperationException>(() => Mode.SendScriptedWave(1, 0));
    }
}
