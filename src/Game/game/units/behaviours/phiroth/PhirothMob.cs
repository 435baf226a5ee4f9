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
    private TickInterval? _ticker;

    /// <summary>The hit points of the last half second, oldest first.</summary>
    public IReadOnlyCollection<long> HpSamples => _hpSamples;

    public override void OnSpawn()
    {
        Executor.StopAll();
        base.OnSpawn();
        _ticker = GetComponent<TickInterval>() ?? AddComponent<TickInterval>();
        _ticker.interval = kSampleInterval;
        _ticker.onTick = RecordHp;
    }

    public void RecordHp()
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

    /// <summary>Forward along the road, then the heal of a share of the hit points lost since the oldest sample, at least 1.</summary>
    public void Blink()
    {
        Controller.SetPathPosition(Controller.PathPosition + flashDistance);
        var heal = 1;
        if (_hpSamples.TryDequeue(out var oldest))
        {
            heal = Math.Max(1, (int)(percentHeal * (oldest - Controller.Hp)));
        }
        Controller.Heal(heal);
        Executor.RunAfterFrames(5, () => SkillVisual.PlaceAt(vfxSkillMob, Controller.Transform.Position));
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (_ticker is not null)
        {
            World.DestroyImmediate(_ticker);
            _ticker = null;
        }
        Executor.StopAll();
    }
}
