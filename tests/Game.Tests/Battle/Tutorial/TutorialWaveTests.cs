/*
 * Checks when, with which hit points and on which roads the coach's scripted hero mobs are sent.
 * The constructor enters the match and then records each mob created on the player's board
 * together with the game time. Tests ask the mode for waves, run the host clock and compare the
 * recorded times, so the order of asking, pausing and running matters.
 */
using Engine;
using game.battle.heroes;
using game.battle.modes.tutorial;
using game.units;

namespace Game.Tests.Battle.Tutorial;

/// <summary>The tutorial's scripted waves of the coach's hero on the player's board, on the game clock.</summary>
public sealed class TutorialWaveTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new(playsTutorial: false);
    private readonly List<(float Time, HeroMobController Mob)> _sent = new();

    public TutorialWaveTests()
    {
        _tutorial.Enter();
        // The cast makes a test fail if anything but a hero mob is created on this board.
        _tutorial.Main.onMobCreate += mob => _sent.Add((Time.Now, (HeroMobController)mob));
    }

    public void Dispose() => _tutorial.Dispose();

    private TutorialMode Mode => _tutorial.Mode;

    private IngameHero CoachFifthCard => _tutorial.Coach.Deck!.GetCardAt(TutorialMode.kScriptedHeroPosition)!;

    private void RunSeconds(double seconds) => _tutorial.Host.RunSeconds(seconds);

    /// <summary>
    /// In the second case one mob goes out near time 0 and the wave is asked for at 0.5 s, so its
    /// first mob is due at 1.5 s, not at once.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5)]
    public void A_wave_of_three_starts_on_the_next_tick_or_1_5_s_after_the_last_sent_and_sends_the_others_1_5_s_apart(bool sentBefore, double askedAfter)
    {
        var start = Time.Now;
        if (sentBefore)
        {
            Mode.SendScriptedWave(1, 0);
            RunSeconds(askedAfter);
            // Drops the earlier mob, so that only the three of the tested wave are counted.
            _sent.Clear();
        }
        var asked = Time.Now;

        Mode.SendScriptedWave(3, 0);
        RunSeconds(5);

        var first = sentBefore ? start + TutorialWaveController.kSendInterval : asked;
        Assert.Equal(3, _sent.Count);
        // The tolerance is one and a half frames of 1/60 s, since a mob is sent on a tick and not
        // exactly at its due time.
        Assert.InRange(_sent[0].Time - first, 0, 1.5 / 60);
        Assert.Equal(TutorialWaveController.kSendInterval, _sent[1].Time - _sent[0].Time, 2);
        Assert.Equal(TutorialWaveController.kSendInterval, _sent[2].Time - _sent[1].Time, 2);
        Assert.All(_sent, sent => Assert.Equal(CoachFifthCard.HeroId, sent.Mob.HeroId));
        Assert.All(_sent, sent => Assert.True(sent.Mob.IsOriginal && !sent.Mob.IsMiniBoss));
    }

    /// <summary>
    /// An expected -1 stands for the card's own maximum.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(-5, -1)]
    [InlineData(75, 75)]
    public void Hit_points_of_0_or_less_keep_the_card_s_own(int asked, long hitPoints)
    {
        Mode.SendScriptedWave(1, asked);
        RunSeconds(0.1);

        var mob = Assert.Single(_sent).Mob;
        Assert.Equal(hitPoints < 0 ? CoachFifthCard.MaxHp : hitPoints, mob.MaxHp);
        Assert.Equal(mob.MaxHp, mob.Hp);
    }

    [Fact]
    public void A_new_wave_replaces_the_count_and_the_record_of_the_one_being_sent()
    {
        Mode.SendScriptedWave(4, 40);
        RunSeconds(0.1);

        Mode.SendScriptedWave(2, 70);
        // Long enough for the three unsent mobs of the first wave to appear if they had been kept.
        RunSeconds(6);

        Assert.Equal([40L, 70L, 70L], _sent.Select(static sent => sent.Mob.MaxHp));
    }

    [Fact]
    public void While_paused_nothing_is_sent_and_after_resuming_the_next_due_tick_sends()
    {
        Mode.SendScriptedWave(3, 0);
        RunSeconds(0.1);
        Mode.Pause();

        // The second mob falls due at 1.5 s, inside the pause. Its due time is not moved, so it
        // goes out right after resuming, and the third is not yet due 0.1 s later.
        RunSeconds(4);
        Assert.Single(_sent);
        Mode.Resume();
        var resumed = Time.Now;
        RunSeconds(0.1);

        Assert.Equal(2, _sent.Count);
        Assert.InRange(_sent[1].Time - resumed, 0, 1.5 / 60);
    }

    [Fact]
    public void A_reset_drops_the_wave_being_sent_and_the_pause_so_the_next_wave_starts_on_the_next_tick()
    {
        Mode.SendScriptedWave(3, 0);
        RunSeconds(0.1);
        Mode.Pause();

        Mode.TutorialWaves!.Reset();
        RunSeconds(4);
        Assert.Single(_sent);
        // Sent without a call to Resume, which shows that the reset also ended the pause.
        Mode.SendScriptedWave(1, 0);
        var asked = Time.Now;
        RunSeconds(0.1);

        Assert.Equal(2, _sent.Count);
        Assert.InRange(_sent[1].Time - asked, 0, 1.5 / 60);
    }

    [Fact]
    public void The_scripted_hero_mobs_walk_random_roads_of_the_board()
    {
        // Twelve mobs 1.5 s apart need 16.5 s, so all are out within 20 s. Their draws must cover
        // each spline of the board at least once.
        Mode.SendScriptedWave(12, 0);
        RunSeconds(20);

        var roads = _sent.Select(sent => Array.IndexOf(_tutorial.Main.splines, sent.Mob.Spline)).Distinct().ToList();
        Assert.Equal(_tutorial.Main.splines.Length, roads.Count);
    }
}
