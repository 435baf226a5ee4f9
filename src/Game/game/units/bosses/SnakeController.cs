using Engine;
using game.battle;
using game.battle.board;
using game.effects.status;
using game.effects.status.mob;
using game.network.client;

namespace game.units.bosses;

/// <summary>
/// The boss that dashes: for <see cref="dashDuration"/> seconds of scaled game time it runs at <see cref="dashSpeed"/>,
/// immune to slows, unstoppable and unblocked, breaking the obstacles on its road; the next interval starts when the
/// dash ends. The time left of a dash is kept per boss, so a paused boss keeps it and a re-created one finishes it.
/// </summary>
public sealed class SnakeController : BossBehaviour
{
    public const string CallDoSkillSnakeName = nameof(CallDoSkillSnake);
    public const string kBossTag = "Boss";
    public const string kDashTag = "BossDash";

    public float dashSpeed = 3;
    public float dashDuration = 0.5f;
    public ParticleEffect? vfx_dash;
    public DestroyObstacle? destroyObstacle;

    // The dash's slow immunity and its use: it is the dash's only while it has not gone back to the world's spares.
    [NonSerialized] private MobImmuneSlowEffect? _slowImmunity;
    [NonSerialized] private int _slowImmunityUse;
    private float _normalSpeed;
    private readonly Action _endDashVisual;

    /// <summary>The handler is made with the boss rather than at its first use.</summary>
    public SnakeController() => _endDashVisual = EndDashVisual;

    public bool IsDashing { get; private set; }

    /// <summary>The road speed the boss had when its dash started, restored after it.</summary>
    public float NormalSpeed => _normalSpeed;

    public override bool CastSkill()
    {
        var boss = Controller;
        var immunity = MobImmuneSlowEffect.Take(0);
        _slowImmunity = immunity;
        _slowImmunityUse = immunity.Use;
        boss.AddStatusEffect(immunity);
        boss.RemoveEffectsOfType(StatusEffectType.Slow);
        boss.RemoveEffectsOfType(StatusEffectType.SlowCantResovle);
        if (!Tables.DashTimes.TryGetValue(BossKey, out var remaining))
        {
            Tables.DashTimes[BossKey] = remaining = dashDuration;
        }
        if (!IsDashing)
        {
            _normalSpeed = boss.FollowerSpeed;
        }
        var dash = MobHasteUnstoppableEffect.Take(0, remaining);
        dash.restartOnReapply = true;
        boss.AddStatusEffect(dash);
        boss.FollowerSpeed = dashSpeed;
        boss.SetAnimatorBool(BossController.SkillParam2, true);
        vfx_dash?.Restart();
        IsDashing = true;
        boss.SceneObject.Tag = kDashTag;
        destroyObstacle?.SceneObject.SetActive(true);
        boss.SetBlocked(false);
        return false;
    }

    public override void OnAttackEvent()
    {
    }

    public override void EndSkill()
    {
        base.EndSkill();
        IsDashing = false;
    }

    /// <summary>A dash to run with the time left: the master makes it, any other peer only shows it.</summary>
    [RemoteCall]
    public void CallDoSkillSnake(float timeDash, bool localOnly)
    {
        if (Online && GameManager.Current?.Room is { IsMasterClient: false })
        {
            PlayDashVisual(timeDash);
            return;
        }
        Tables.DashTimes[BossKey] = timeDash;
        CastSkill();
    }

    public override void OnNetworkSpawned()
    {
        base.OnNetworkSpawned();
        if (Tables.DashTimes.TryGetValue(BossKey, out var remaining))
        {
            BattleAuthority.Current.SendToAll(Controller.viewId, CallDoSkillSnakeName, remaining);
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (!Disconnecting)
        {
            Tables.DashTimes.Remove(BossKey);
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Tables.DashTimes.Remove(BossKey);
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        Tables.DashTimes.Remove(BossKey);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsDashing = false;
        destroyObstacle?.SceneObject.SetActive(false);
        SceneObject.Tag = kBossTag;
    }

    /// <summary>The skill timer, then, while the boss runs, the dash's speed and its countdown in scaled frame time.</summary>
    protected override void OnFrame()
    {
        TickSkillTimer();
        if (!IsDashing || !Controller.IsRunning)
        {
            return;
        }
        if (!Tables.DashTimes.TryGetValue(BossKey, out var remaining))
        {
            EndDash();
            return;
        }
        Controller.FollowerSpeed = dashSpeed;
        remaining -= Time.DeltaTime;
        Tables.DashTimes[BossKey] = remaining;
        if (remaining <= 0)
        {
            EndDash();
            Tables.DashTimes.Remove(BossKey);
        }
    }

    private void EndDash()
    {
        var boss = Controller;
        destroyObstacle?.SceneObject.SetActive(false);
        boss.SceneObject.Tag = kBossTag;
        if (_slowImmunity is { } immunity && immunity.Use == _slowImmunityUse)
        {
            boss.RemoveEffect(immunity);
        }
        _slowImmunity = null;
        boss.FollowerSpeed = _normalSpeed;
        boss.SetAnimatorBool(BossController.SkillParam2, false);
        vfx_dash?.Stop();
        EndSkill();
    }

    private void PlayDashVisual(float timeDash)
    {
        if (timeDash <= 0)
        {
            return;
        }
        vfx_dash?.Restart();
        Controller.SetAnimatorBool(BossController.SkillParam2, true);
        Timer.RunAfterRealtimeDelay(timeDash, _endDashVisual);
    }

    private void EndDashVisual()
    {
        vfx_dash?.Stop();
        Controller.SetAnimatorBool(BossController.SkillParam2, false);
    }
}
