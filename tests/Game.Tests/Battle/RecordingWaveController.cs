/*
 * Replaces real spawning with lists and counters, so tests can check when the base controller asks
 * for mobs and bosses. The base class decides the timing and calls the overrides, which also pass
 * wave, group and round changes on to an optional MobWave. That wave is built on demand from a
 * callback that receives this controller, and is then kept.
 */
using Engine;
using game.battle;
using game.battle.waves;

namespace Game.Tests.Battle;

/// <summary>A wave controller that records every spawn with the time and the group index, and can carry a mob wave.</summary>
public sealed class RecordingWaveController : BaseWaveController
{
    private readonly Func<BaseWaveController, MobWave?> _makeWave;
    private MobWave? _wave;

    public RecordingWaveController(GameModeConfig config, Func<BaseWaveController, MobWave?>? makeWave = null, IRandomSource? random = null)
        : base(config, random ?? new SeededRandom(7))
    {
        _makeWave = makeWave ?? (_ => null);
    }

    public List<(float time, int groupIndex)> Mobs { get; } = new();

    public List<float> MiniBosses { get; } = new();

    public int RoundBosses { get; private set; }

    public bool MiniBossWaves { get; set; }

    /// <summary>
    /// Builds the wave on first use and throws if the callback yields none, whereas Reset accepts
    /// having no wave.
    /// </summary>
    public MobWave MobWave => _wave ??= _makeWave(this) ?? throw new InvalidOperationException("No mob wave.");

    public override void SpawnRoundBoss() => RoundBosses += 1;

    public override void Reset()
    {
        base.Reset();
        // The base is reset first, so the callback sees a controller in its starting state. A null
        // result is not remembered, so the next Reset asks again.
        _wave ??= _makeWave(this);
        _wave?.Reset();
    }

    protected override void SpawnGroupMob() => Mobs.Add((Time.Now, GroupIndex));

    protected override void SpawnMiniBoss() => MiniBosses.Add(Time.Now);

    protected override bool IsMiniBossWave() => MiniBossWaves;

    protected override void PrepareMiniBoss()
    {
    }

    protected override void OnWaveStarted() => _wave?.BuildWave(Wave);

    protected override void OnGroupStarted() => _wave?.SelectGroup(GroupIndex);

    protected override void OnRoundRestart() => _wave?.OnNewRound();
}
