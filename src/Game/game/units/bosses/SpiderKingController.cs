using Engine;
using game.battle;
using game.network.client;
using game.units.mobs;

namespace game.units.bosses;

/// <summary>
/// The boss that lays spiders: it stops and, at each attack event of its looping spawn animation, sends the next of
/// its <see cref="spiders"/> from the start of its road (hit points from its maximum, no gold). After the last one it
/// walks on 0.5 s later and the next interval starts. The spiders still to come are counted per boss, so a re-created
/// boss sends the last ones of its list that many times.
/// </summary>
public sealed class SpiderKingController : BossBehaviour
{
    public const string CallSpawnSpiderRPCName = nameof(CallSpawnSpiderRPC);
    public const float kResumeSeconds = 0.5f;

    public SceneObject? skillVFX;
    public MiniMobConfig[] spiders = [];

    private List<MiniMobConfig> _pendingSpiders = new();

    public bool IsSpawning { get; private set; }

    public IReadOnlyList<MiniMobConfig> PendingSpiders => _pendingSpiders;

    public override IReadOnlyList<MiniMobConfig> Minions => spiders;

    public override void ApplyTenacity()
    {
        base.ApplyTenacity();
        IsSpawning = false;
    }

    /// <summary>The list of spiders to come is made with room for the whole list.</summary>
    protected override void Awake()
    {
        base.Awake();
        _pendingSpiders.Capacity = spiders.Length;
    }

    public override bool CastSkill()
    {
        IsSpawning = true;
        _pendingSpiders.Clear();
        _pendingSpiders.AddRange(spiders);
        Controller.StopMoving();
        Controller.SetAnimatorBool(BossController.SkillParam, true);
        Tables.SpiderSpawns.TryAdd(BossKey, _pendingSpiders.Count);
        if (_pendingSpiders.Count == 0)
        {
            EndSpawning();
        }
        return false;
    }

    public override void OnAttackEvent()
    {
        if (!IsSpawning)
        {
            return;
        }
        if (!Online)
        {
            SpawnNextSpider(networked: false);
        }
        else if (GameManager.Current?.Room is { IsMasterClient: true })
        {
            SpawnNextSpider(networked: true);
        }
        else if (_pendingSpiders.Count > 0)
        {
            _pendingSpiders.RemoveAt(0);
            if (_pendingSpiders.Count == 0)
            {
                EndSpawning();
            }
        }
    }

    /// <summary>A spider still to come of a re-created boss.</summary>
    [RemoteCall]
    public void CallSpawnSpiderRPC(bool localOnly)
    {
        if (!Online)
        {
            SpawnNextSpider(networked: false);
        }
        else if (GameManager.Current?.Room is { IsMasterClient: true })
        {
            SpawnNextSpider(networked: true);
        }
    }

    public override void OnNetworkSpawned()
    {
        base.OnNetworkSpawned();
        if (Tables.SpiderSpawns.Remove(BossKey, out var count))
        {
            _pendingSpiders = spiders.Skip(Math.Max(0, spiders.Length - count)).ToList();
            for (var i = 0; i < count; i++)
            {
                BattleAuthority.Current.SendToAll(Controller.viewId, CallSpawnSpiderRPCName);
            }
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (!Disconnecting)
        {
            Tables.SpiderSpawns.Remove(BossKey);
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Tables.SpiderSpawns.Remove(BossKey);
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        Tables.SpiderSpawns.Remove(BossKey);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        skillVFX?.SetActive(false);
    }

    /// <summary>The timer runs only while no spiders are being laid.</summary>
    protected override void OnFrame()
    {
        if (!IsSpawning)
        {
            TickSkillTimer();
        }
    }

    /// <summary>The next spider comes from the start of the boss's road; a spider of 0 hit points, or none left, ends the skill.</summary>
    private void SpawnNextSpider(bool networked)
    {
        if (_pendingSpiders.Count > 0 && Side is { } side)
        {
            var config = _pendingSpiders[0];
            _pendingSpiders.RemoveAt(0);
            var data = config.template is null ? default : config.DataFor(Controller);
            if (data.maxHp > 0)
            {
                side.SpawnMiniMob(data, Math.Max(0, Array.IndexOf(side.splines, Controller.Spline)), 0, networked);
                if (_pendingSpiders.Count == 0)
                {
                    EndSpawning();
                }
            }
            else
            {
                EndSpawning();
            }
        }
        else
        {
            EndSpawning();
        }
        if (Tables.SpiderSpawns.TryGetValue(BossKey, out var count))
        {
            if (count - 1 < 1)
            {
                Tables.SpiderSpawns.Remove(BossKey);
            }
            else
            {
                Tables.SpiderSpawns[BossKey] = count - 1;
            }
        }
        skillVFX?.SetActive(true);
    }

    private void EndSpawning()
    {
        if (!IsSpawning)
        {
            return;
        }
        IsSpawning = false;
        _pendingSpiders.Clear();
        Controller.SetAnimatorBool(BossController.SkillParam, false);
        ResumeMovingAfter(kResumeSeconds);
        EndSkill();
    }
}
