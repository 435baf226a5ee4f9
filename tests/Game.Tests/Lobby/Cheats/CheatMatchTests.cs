/*
 * Plays the offline cheat match on a battle fixture and steps it frame by frame. Start begins a
 * bot match and then moves to the cheat phase, which puts the mode's own wave controller aside and
 * installs one that spawns only on request. Tests press the in-match panel's buttons and read
 * gold, mobs, heroes and rounds on both sides. Returning to normal mode or closing the panel must
 * bring back the very controller that was put aside, so tests compare it by reference.
 */
using Engine;
using game.battle;
using game.battle.modes.pvp;
using game.battle.waves;
using game.core;
using game.lobby.cheats;
using game.network.client;
using game.units;
using game.units.bosses;
using Game.Tests.Battle;
using Game.Tests.Boot;
using kolra;
using kolra.boot;
using kolra.ui.switchers;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The developer's cheat match offline: the phase's set-up, the in-match panel's spawn buttons and switches, and its end.</summary>
public sealed class CheatMatchTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public CheatMatchTests()
    {
        _battle.Host.Enter();
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        // The mobs are registered in the game configuration before a match starts, so that spawns
        // during the tests can find them.
        StandInMobs.Register(GameConfig.Ins!);
    }

    public void Dispose() => _battle.Dispose();

    private PhaseManager Phases => _battle.Root.PhaseManager;

    private PVPMode Mode => _battle.Root.pvpMode!;

    /// <summary>
    /// Usable only while the cheat controller is installed; after the normal mode is restored the
    /// type check fails.
    /// </summary>
    private CheatPVPWaveController Waves => Assert.IsType<CheatPVPWaveController>(Mode.WaveController);

    private IngameCheatView View => IngameCheatViewBuilder.Ensure();

    /// <summary>
    /// Looks the button up by its hero index, not by its place in the panel, and throws if none or
    /// several match.
    /// </summary>
    private CheatSpawnMob SpawnMob(int index) => View.cheatButtons.OfType<CheatSpawnMob>().Single(button => button.HeroIndex == index);

    private CheatSpawnBoss SpawnBoss => View.cheatButtons.OfType<CheatSpawnBoss>().Single();

    /// <summary>
    /// Returns the controller the phase has saved, so a caller can later check that the same object
    /// is back in the mode. The two steps let the phase take effect before it is read.
    /// </summary>
    private BaseWaveController Start()
    {
        _battle.Root.StartBotMatch(_battle.Heroes);
        Phases.ChangePhase(PhaseId.PVPPlayCheat);
        _battle.Host.Step(2);
        return Assert.IsType<PVPMiniBossWaveSpawner>(PVPPlayCheatState.savedWaveController);
    }

    /// <summary>
    /// Sixty steps make one second, so 1.4 seconds are 84 steps and 0.2 seconds are 12.
    /// </summary>
    private void Seconds(float seconds) => _battle.Host.Step((int)Math.Round(seconds * 60));

    private UISwitcherButton Switch<T>() where T : Component =>
        World.FindAll<T>().Single().GetComponent<UISwitcherButton>()!;

    [Fact]
    public void Offline_the_opposite_side_never_buys_nor_spawns_and_rounds_last_200_times_the_normal_length()
    {
        Start();
        // Read after the start, so the later comparison covers only what the opposite side does
        // during the 20 seconds.
        var otherGold = _battle.Other.Gold;
        Seconds(20);

        Assert.Equal(PVPPlayCheatState.kRoundFactor * GameConfig.Ins!.roundDuration, Mode.RoundLength);
        Assert.True(Mode.IsPlaying);
        // The gift is added to the starting gold but cut at the side's cap, so the smaller of the
        // two is expected.
        Assert.Equal(Math.Min(_battle.Root.Economy.initGold + PVPPlayCheatState.kGoldGift, _battle.Main.goldCap), _battle.Main.Gold);
        Assert.Empty(_battle.Other.Heroes);
        Assert.Equal(otherGold, _battle.Other.Gold);
        Assert.Empty(_battle.Main.Mobs);
        Assert.Empty(_battle.Other.Mobs);
    }

    [Fact]
    public void The_normal_mode_brings_back_the_modes_own_waves_at_the_normal_length_with_the_bot_playing_and_the_wave_jump_moves_them_on()
    {
        var saved = Start();
        var normal = View.cheatButtons.OfType<CheatPVPNormalMode>().Single();
        var jump = View.cheatButtons.OfType<CheatBattleButton>().Single();

        normal.Press();
        // Pressed twice on purpose: the controller, round and wave checked below must hold after a
        // repeated press as well.
        normal.Press();

        Assert.Same(saved, Mode.WaveController);
        Assert.Equal((float)GameConfig.Ins!.roundDuration, Mode.RoundLength);
        Assert.True(_battle.Other.Bot!.Enabled);
        Assert.Equal((2, 1), (Mode.Round, saved.Wave));
        Assert.NotNull(saved.RoundBoss);
        // Ten seconds are enough for the mode's own waves to send mobs, whereas the cheat
        // controller sends none in twenty when left alone.
        Seconds(10);
        Assert.NotEmpty(_battle.Main.Mobs);

        jump.Press();
        jump.Press();

        Assert.Equal(CheatBattleButton.kDefaultWave, saved.Wave);
        // Leaving the phase after the normal mode is already back must not swap the controller
        // again.
        Phases.ChangePhase(PhaseId.Stand);
        Assert.Same(saved, Mode.WaveController);
    }

    [Fact]
    public void Each_buy_button_buys_the_local_deck_hero_at_its_position_into_a_free_slot()
    {
        Start();
        var deck = _battle.Main.Deck!.Cards.Select(static card => card.HeroId).ToList();

        View.buyButtons[0].Press();
        View.buyButtons[3].Press();

        Assert.Equal(deck.Count, View.buyButtons.Count);
        // Both lists are sorted, because the slot a bought hero lands in, and so the order on the
        // field, is not part of the check.
        Assert.Equal(new[] { deck[0], deck[3] }.Order(), _battle.Main.Heroes.Select(static hero => hero.HeroId).Order());
        Assert.Empty(_battle.Other.Heroes);
    }

    [Fact]
    public void A_series_sends_one_hero_mob_every_1_5_s_until_the_mode_switch_stops_it_at_once()
    {
        Start();
        Switch<CheatSpawnModeButton>().Toggle();
        // At 1.5 seconds, or 90 steps, apart, the first mob comes at once. After 85 steps there is
        // still one, after 97 there are two, and after 277 the spawns near 180 and 270 make four.
        SpawnMob(2).Press();
        _battle.Host.Step(1);
        Assert.Single(_battle.Main.Mobs);
        Seconds(1.4f);
        Assert.Single(_battle.Main.Mobs);
        Seconds(0.2f);
        Assert.Equal(2, _battle.Main.Mobs.Count);
        Seconds(3);
        Assert.Equal(4, _battle.Main.Mobs.Count);
        Assert.Equal(CheatSpawnMob.kSeriesCount - 4, Waves.spawnsLeft);

        Switch<CheatSpawnModeButton>().Toggle();
        // Three seconds would bring two more mobs if the series went on, so a count still at four
        // shows that the switch stopped it.
        Seconds(3);

        Assert.Equal(0, Waves.spawnsLeft);
        Assert.Equal(4, _battle.Main.Mobs.Count);
        Assert.Empty(_battle.Other.Mobs);
        Assert.All(_battle.Main.Mobs, mob => Assert.Equal(SpawnMob(2).heal, mob.MaxHp));
    }

    [Fact]
    public void One_sends_a_single_hero_mob_and_both_sides_sends_it_onto_the_other_road_too()
    {
        Start();
        // Only the side switch is toggled. The other switch stays on single spawns, and five
        // seconds is longer than three series intervals, so a second mob would have shown up.
        Switch<CheatSpawnSideButton>().Toggle();
        SpawnMob(0).Press();
        Seconds(5);

        Assert.Single(_battle.Main.Mobs);
        Assert.Single(_battle.Other.Mobs);
        Assert.Equal(0, Waves.spawnsLeft);
    }

    /// <summary>
    /// Zero, a negative number and a word all fall back to level 1; only a positive whole number
    /// such as 7 is used as given.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("boss", 1)]
    [InlineData("-3", 1)]
    [InlineData("7", 7)]
    public void The_boss_button_spawns_the_chosen_boss_at_the_parsed_level_or_level_1(string input, int level)
    {
        Start();
        var button = SpawnBoss;
        button.lvBossField!.text = input;
        button.dropdownBoss!.value = 1;
        button.Press();
        _battle.Host.Step(1);

        // List position 1 is the second boss configuration. This works because the list has no
        // empty choice and keeps the configuration's order, as the last check confirms.
        var expected = Waves.Config.bossConfigs[1];
        Assert.Same(expected, Waves.RoundBoss);
        Assert.Equal(level, Waves.BossData.level);
        var boss = Assert.IsType<BossController>(Assert.Single(_battle.Main.Mobs));
        Assert.Equal(expected.GetHeal(level), boss.MaxHp);
        Assert.Empty(_battle.Other.Mobs);
        Assert.Equal(GameConfig.Ins!.bossConfigs.Select(static boss => boss.name), button.dropdownBoss.options);
    }

    [Fact]
    public void The_next_round_button_starts_the_next_round_of_the_match()
    {
        Start();
        var round = Mode.Round;

        View.cheatButtons.OfType<CheatNewRound>().Single().Press();
        _battle.Host.Step(2);

        Assert.Equal(round + 1, Mode.Round);
    }

    [Fact]
    public void Closing_the_panel_ends_the_match_and_gives_the_mode_its_own_wave_controller_back()
    {
        var own = Start();
        // A mob is put on the road first, so the empty list at the end shows that closing the
        // panel clears it.
        SpawnMob(1).Press();
        _battle.Host.Step(2);

        View.Hide();
        _battle.Host.Step(30);

        Assert.Equal(PhaseId.Stand, Phases.CurrentPhaseId);
        Assert.Same(own, Mode.WaveController);
        Assert.Empty(_battle.Main.Mobs);
        Assert.False(Mode.IsPlaying);
    }

    [Fact]
    public void Play_cheat_offline_skips_the_online_search_even_with_the_realtime_service_in_use()
    {
        // The realtime service is on here, which would allow an online search; the argument true
        // asks for the offline match in spite of it.
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, useRealtimeService = true };
        var phases = new List<PhaseId>();
        // Listening begins before the button is used, so an online search phase in between would
        // appear in the recorded list.
        Phases.AddPhaseChangedListener(() => phases.Add(Phases.CurrentPhaseId));
        var button = new SceneObject("Cheat match").AddComponent<GameCheatBtn>();

        button.PlayCheat(true);
        _battle.Host.StepUntil(() => button.Starting.IsCompleted, 300, "the cheat match starts");
        _battle.Host.Step(2);

        Assert.Equal([PhaseId.PVPFindOpponentCheat, PhaseId.PVPPlayCheat], phases);
        Assert.False(ClientNetwork.Instance.IsConnectedAndReady);
        Assert.True(Mode.IsPlaying);
    }

    [Fact]
    public void In_the_live_profile_the_panels_buttons_stay_hidden_and_presses_spawn_nothing()
    {
        // Start enters the cheat phase directly, so the match runs even in this profile. What is
        // tested is that the buttons hide and that presses made on them from code do nothing.
        BootLoader.SelectProfile("Live");
        Start();
        SpawnMob(0).Press();
        SpawnBoss.Press();
        Seconds(2);

        Assert.All(View.cheatButtons, button => Assert.False(button.SceneObject.ActiveSelf));
        Assert.Empty(_battle.Main.Mobs);
    }
}
