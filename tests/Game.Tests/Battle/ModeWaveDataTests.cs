/*
 * Checks the game configuration as data: the delivered one must give the pvp and co-op modes what
 * their waves need, and loading must refuse broken wave lists. The refusal tests replace the
 * asset's text with Resources.Override before they load it, so the checks that run during loading
 * are the ones under test.
 */
using Engine;
using game.battle;
using game.core;

namespace Game.Tests.Battle;

public sealed class ModeWaveDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_delivered_modes_have_waves_round_bosses_for_every_round_and_mini_bosses()
    {
        var config = Resources.Load<GameConfig>(GameConfig.AssetPath)!;

        foreach (var mode in new GameModeConfig[] { config.pvpMode, config.coopMode })
        {
            Assert.NotEmpty(mode.waves);
            // Wave numbers must run from 1 upwards in list order, without a gap or a repeat.
            Assert.Equal(Enumerable.Range(1, mode.waves.Count), mode.waves.Select(wave => wave.wave));
            Assert.InRange(mode.fakeWaveFromIdx, 1, mode.waves.Count);
            Assert.True(mode.bossConfigs.Count >= 4);
            Assert.All(mode.bossConfigs, boss => Assert.NotNull(config.FindBoss(boss.bossId)));
            // Each of the rounds 1 to 12 needs at least two eligible bosses, so one boss that fits
            // them all is not enough.
            Assert.All(Enumerable.Range(1, 12), round => Assert.True(mode.bossConfigs.Count(boss => boss.IsEligible(round)) >= 2));
            Assert.NotEmpty(mode.miniBossConfigs);
        }
        Assert.NotEmpty(config.pvpMode.miniBossAtWaves);
        // A pvp group sends the deck card of its own position, so a group beyond the deck size
        // would have no card.
        Assert.All(config.pvpMode.waves, wave => Assert.True(wave.mobGroups.Count <= config.deskSize));
    }

    /// <summary>
    /// A group without an id reads as monster -1, which the world boss mode refuses. The pvp mode
    /// accepts it, so there the missing mini-boss list is what fails.
    /// </summary>
    [Theory]
    [InlineData("""{"coopMode":{"waves":[{"wave":1,"mobGroups":[{"monsterId":999,"amount":3}]}]}}""", "coopMode: a group of wave 1 names monster 999")]
    [InlineData("""{"worldBossMode":{"waves":[{"wave":2,"mobGroups":[{"amount":1}]}]}}""", "worldBossMode: a group of wave 2 names monster -1")]
    [InlineData("""{"pvpMode":{"waves":[{"wave":1,"mobGroups":[{"amount":1}]}]}}""", "pvpMode: no mini-boss waves are listed")]
    public void Waves_naming_unknown_monsters_or_pvp_without_mini_boss_waves_are_refused_when_loaded(string json, string error)
    {
        Resources.Override(GameConfig.AssetPath, json);

        var refused = Assert.Throws<InvalidDataException>(() => Resources.Load<GameConfig>(GameConfig.AssetPath));

        Assert.StartsWith(error, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pvp_groups_without_a_monster_and_empty_groups_with_any_id_are_accepted()
    {
        // The pvp group may leave out its monster, the co-op group names the known monster 7, and
        // the group with amount 0 passes although its id is missing.
        Resources.Override(GameConfig.AssetPath, """
            {"monsterConfigs":[{"id":7}],
             "pvpMode":{"miniBossAtWaves":[{"wave":5}],"waves":[{"wave":1,"mobGroups":[{"amount":2}]}]},
             "coopMode":{"waves":[{"wave":1,"mobGroups":[{"monsterId":7,"amount":2},{"amount":0}]}]}}
            """);

        Assert.NotNull(Resources.Load<GameConfig>(GameConfig.AssetPath));
    }
}
