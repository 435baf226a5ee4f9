using Engine;
using game.battle;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.phiroth;

/// <summary>
/// Phiroth as a hero mob: it samples its hit points every 0.1 s, keeping the last five (half a second); its skill
/// blinks it <see cref="flashDistance"/> forward along its road, decided where its board is played or offline, and heals
/// it by a share of what it lost since the oldest sample, at least 1.
/// </summary>
public sealed class PhirothMob : BaseHeroMobBehaviour
{
    public const int kSamples = 5;
    public const float kSampleInterval = 0.1f;

    public float flashDistance;
    public SceneObject? vfxSkillMob;
    public float percentHeal;

    [NonSerialized] private readonly Queue<long> _hpSamples = new(kSamples);

    // The body's sampler, made at its first spawn of the kind and kept disabled between spawns.
    private TickInterval? _ticker;
    private readonly TickInterval.TickEvent _recordHp;
    private readonly Action _placeSkillVisual;

    /// <summary>The sampler's tick and the blink's delayed visual are made with the behaviour rather than at each spawn and cast.</summary>
    public PhirothMob()
    {
        _recordHp = RecordHp;
        _placeSkillVisual = PlaceSkillVisual;
    }

    /// <summary>The hit points of the last half second, oldest first.</summary>
    public IReadOnlyCollection<long> HpSamples => _hpSamples;

    protected override bool Reusable => true;

    /// <summary>At the set-up: the sampler is switched on afresh, its first sample due at once.</summary>
    internal void StartSampling()
    {
        _ticker ??= AddComponent<TickInterval>();
        _ticker.interval = kSampleInterval;
        _ticker.onTick = _recordHp;
        _ticker.NextTickTime = _ticker.LastTickTime = Time.RealtimePrecise;
        _ticker.Enabled = true;
    }

    /// <summary>The samples of the spawn are dropped and the sampler is switched off.</summary>
    protected override void Clear()
    {
        _hpSamples.Clear();
        StopSampling();
    }

    public override void OnSpawn()
    {
        Executor.StopAll();
        base.OnSpawn();
    }

    private void RecordHp()
    {
        if (_hpSamples.Count >= kSamples)
        {
            _hpSamples.Dequeue();
        }
        _hpSamples.Enqueue(Controller.Hp);
    }

    public override bool EndSkillAtCastPoint()
    {
        SkillVisual.PlaceAt(vfxSkillMob, Controller.Transform.Position);
        if (GameManager.Current?.Room is not { IsConnectedAndReady: true } || Side is { isMC: true })
        {
            Blink();
        }
        return true;
    }

    /// <summary>
    /// Forward along the road, then the heal of a share of the hit points lost since the oldest sample, at least 1;
    /// nothing unless this is the mob's current behaviour (a kept one on the body is not).
    /// </summary>
    public void Blink()
    {
        if (Controller.behaviour != this)
        {
            return;
        }
        Controller.SetPathPosition(Controller.PathPosition + flashDistance);
        var heal = 1;
        if (_hpSamples.TryDequeue(out var oldest))
        {
            heal = Math.Max(1, (int)(percentHeal * (oldest - Controller.Hp)));
        }
        Controller.Heal(heal);
        Executor.RunAfterFrames(5, _placeSkillVisual);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        StopSampling();
        Executor.StopAll();
    }

    private void PlaceSkillVisual() => SkillVisual.PlaceAt(vfxSkillMob, Controller.Transform.Position);

    private void StopSampling()
    {
        if (_ticker is not null)
        {
            _ticker.Enabled = false;
        }
    }
}
