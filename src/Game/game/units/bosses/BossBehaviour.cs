using Engine;
using game.battle;
using game.battle.board;
using game.battle.hud.visuals;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.network.client;
using game.network;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.units.bosses;

/// <summary>
/// The kind of a round boss, beside its <see cref="BossController"/>: the skill timer (first skill
/// <see cref="initSkillTime"/> seconds after activation, then every <see cref="skillInterval"/> at the boss's level,
/// never below <see cref="minSkillInterval"/>; only the owning peer runs it, and a silenced boss waits), the Tenacity
/// (or, for a world boss, Immuneable) it carries while active, the choice of target heroes from its board's seeded
/// source, and the hooks its controller and animator call. The model's attack, effect and appear events reach
/// <see cref="OnAttackEvent"/>, <see cref="OnPlayVfxEvent"/> and <see cref="OnAppearVfxEvent"/>.
/// </summary>
public abstract class BossBehaviour : Component
{
    public const string PlaySkillRPCName = nameof(PlaySkillRPC);

    public float initSkillTime = 3;
    public ValueGrowable skillInterval = new(10, 0);
    public float minSkillInterval;
    public float tenacityPercent = 0.5f;
    public ValueGrowable amountTarget = new(1, 0);
    public int maxTarget;

    /// <summary>Game-clock time at which the next skill is due.</summary>
    public float nextSkillTime;

    [NonSerialized] private MobTenacityEffect? _tenacityEffect;
    [NonSerialized] private BossController? _controller;
    [NonSerialized] private LateExecutor? _timer;
    [NonSerialized] private CharacterController? _watchedSide;
    private readonly Action<CharacterController, HeroController, HeroController, bool> _onMerged;
    private readonly Action _resumeMoving;
    private int _level = 1;

    /// <summary>The handlers are made with the boss rather than at their first use.</summary>
    protected BossBehaviour()
    {
        _resumeMoving = ResumeMovingIfActive;
        _onMerged = OnHeroesMerged;
    }

    public BossController Controller => _controller ??= GetComponent<BossController>() ?? GetComponentInParent<BossController>()
        ?? throw new InvalidOperationException($"The boss behaviour on {Name} has no boss controller.");

    /// <summary>The board whose road the boss walks and whose heroes its skills hit.</summary>
    public CharacterController? Side => Controller.side;

    /// <summary>The boss's level, 1 or more: a level-0 boss counts as level 1.</summary>
    public int Level
    {
        get => _level;
        set => _level = Math.Max(1, value);
    }

    /// <summary>The mini mobs the boss's skill sends onto the road.</summary>
    public virtual IReadOnlyList<MiniMobConfig> Minions => [];

    /// <summary>The delayed calls of the kind.</summary>
    public LateExecutor Timer => _timer ??= new LateExecutor(this);

    /// <summary>After the seconds of real time the boss walks on, if it is still active then.</summary>
    protected void ResumeMovingAfter(float seconds) => Timer.RunAfterRealtimeDelay(seconds, _resumeMoving);

    private void ResumeMovingIfActive()
    {
        if (Controller.active)
        {
            Controller.ResumeMoving();
        }
    }

    /// <summary>The timer may fire.</summary>
    public bool SkillReady { get; set; }

    /// <summary>A skill the kind ends itself is under way: a resume does not ready the timer before it ends.</summary>
    public bool SkillRunning { get; private set; }

    /// <summary>The permanent Tenacity the boss carries while active, made on first use.</summary>
    public MobTenacityEffect? TenacityEffect => _tenacityEffect;

    /// <summary>Seconds between skills at the boss's level, floored.</summary>
    public float SkillIntervalAtLevel => Math.Max(minSkillInterval, skillInterval.ValueAt(Level));

    /// <summary>How many heroes a skill targets at the boss's level, capped and truncated.</summary>
    public int TargetCount => (int)Math.Min(amountTarget.ValueAt(Level), maxTarget);

    /// <summary>The boss's network view id online; its instance id offline.</summary>
    public int BossKey => Online && Controller.viewId != 0 ? Controller.viewId : Controller.SceneObject.InstanceId;

    /// <summary>The boss's board is played over the room.</summary>
    protected bool Online => BattleAuthority.Current.IsOnline(Side);

    /// <summary>This peer decides the state changes of the boss's board: offline, or the board is the local player's.</summary>
    protected bool DecidesBoard => !Online || Side?.isMC == true;

    /// <summary>The room is lost while the boss's board is played over it: its reconnection entries are kept.</summary>
    protected bool Disconnecting => Online && GameManager.Current?.Room is { IsConnectedAndReady: false };

    /// <summary>The world's reconnection tables of the boss kinds.</summary>
    protected static BossTables Tables => BossTables.Current;

    /// <summary>The boss may play its skill now; the timer of a boss that may not waits.</summary>
    public virtual bool CanPlaySkill() => true;

    /// <summary>Starts the kind's skill; true when the next interval starts at once, false when the kind ends it.</summary>
    public abstract bool CastSkill();

    /// <summary>The attack animation event.</summary>
    public abstract void OnAttackEvent();

    /// <summary>The play-effect animation event.</summary>
    public virtual void OnPlayVfxEvent()
    {
    }

    /// <summary>The appear-effect animation event.</summary>
    public virtual void OnAppearVfxEvent()
    {
    }

    /// <summary>Once per frame on every peer: fires the skill when due, ready and not silenced, on the owning peer.</summary>
    public void TickSkillTimer()
    {
        var controller = Controller;
        if (controller.dead || !controller.active)
        {
            return;
        }
        if (Online && controller.GetComponent<NetworkView>() is { } view && !view.IsMine && GameManager.Current?.IsCampaign != true)
        {
            return;
        }
        if (Time.Now < nextSkillTime || !SkillReady || controller.HasEffect(StatusEffectType.Silence) || !CanPlaySkill())
        {
            return;
        }
        SkillReady = false;
        PlaySkillRPC(!Online);
    }

    /// <summary>Casts the skill here (and, unless local-only, on the other peers); an immediate cast re-arms the timer.</summary>
    [RemoteCall]
    public void PlaySkillRPC(bool localOnly)
    {
        if (!localOnly)
        {
            BattleAuthority.Current.Send(Controller.viewId, PlaySkillRPCName);
        }
        if (CastSkill())
        {
            EndSkill();
        }
        else
        {
            SkillRunning = true;
        }
    }

    /// <summary>The next interval starts now.</summary>
    public virtual void EndSkill()
    {
        SkillRunning = false;
        SkillReady = true;
        nextSkillTime = Time.Now + SkillIntervalAtLevel;
    }

    /// <summary>
    /// The boss becomes active: a world boss gets a permanent Immuneable without its visual, any other boss its permanent
    /// Tenacity; the first skill comes <see cref="initSkillTime"/> seconds from now.
    /// </summary>
    public virtual void ApplyTenacity()
    {
        if (Controller.IsWorldBoss)
        {
            Controller.AddStatusEffect(new MobImmuneEffect(0) { hideVfx = true });
        }
        else
        {
            _tenacityEffect ??= new MobTenacityEffect(tenacityPercent, 0);
            Controller.AddStatusEffect(_tenacityEffect);
        }
        SkillRunning = false;
        SkillReady = true;
        nextSkillTime = Time.Now + initSkillTime;
    }

    /// <summary>The boss left play: its animation stops and its Tenacity is taken off.</summary>
    public virtual void OnDespawn()
    {
        Controller.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Stop();
        if (_tenacityEffect is { } tenacity)
        {
            Controller.RemoveEffect(tenacity);
        }
    }

    public virtual void OnDead()
    {
    }

    public virtual void OnEndPath()
    {
    }

    public virtual void OnPause() => SkillReady = false;

    public virtual void OnResume() => SkillReady = !SkillRunning;

    /// <summary>The landing animation state reached its landing time.</summary>
    public virtual void OnLanded()
    {
    }

    /// <summary>The attack animation state was left.</summary>
    public virtual void OnAttackStateExit()
    {
    }

    public virtual void OnBulletHit(BaseBullet bullet)
    {
    }

    /// <summary>The boss was set up from a received spawn package.</summary>
    public virtual void OnNetworkSpawned()
    {
    }

    public virtual void OnControlPointReached()
    {
    }

    /// <summary>A hit of that damage lands, before it lowers the boss's hit points.</summary>
    public virtual void OnDamaged(float finalDamage)
    {
    }

    /// <summary>
    /// Fills <paramref name="picked"/> (cleared first) with up to <see cref="TargetCount"/> heroes of the board, in an
    /// order shuffled by the board's seeded source, without the excluded ones; all of them when fewer stand there.
    /// </summary>
    public List<HeroController> PickTargetHeroes(List<HeroController> picked, ICollection<HeroController>? exclude = null)
    {
        picked.Clear();
        var n = TargetCount;
        if (Side is not { } side)
        {
            return picked;
        }
        var heroes = side.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (exclude is not { Count: > 0 } || !exclude.Contains(heroes[i]))
            {
                picked.Add(heroes[i]);
            }
        }
        for (var i = picked.Count - 1; i > 0; i--)
        {
            var j = side.Random.Range(0, i + 1);
            (picked[i], picked[j]) = (picked[j], picked[i]);
        }
        if (picked.Count > n)
        {
            picked.RemoveRange(Math.Max(0, n), picked.Count - Math.Max(0, n));
        }
        return picked;
    }

    /// <summary>Two heroes of the watched board merged: the board, the dragged hero, the target and whether the result is another hero.</summary>
    protected virtual void OnHeroesMerged(CharacterController side, HeroController first, HeroController second, bool changed)
    {
    }

    /// <summary>From now on the merges of the boss's board reach <see cref="OnHeroesMerged"/>, once.</summary>
    protected void WatchMerges()
    {
        StopWatchingMerges();
        if (Side is { } side)
        {
            side.onMergeHero += _onMerged;
            _watchedSide = side;
        }
    }

    protected void StopWatchingMerges()
    {
        if (_watchedSide is { } side && _onMerged is { } handler)
        {
            side.onMergeHero -= handler;
        }
        _watchedSide = null;
    }

    /// <summary>The board's hero standing in the slot of that id; none when the slot is empty or missing.</summary>
    protected HeroController? HeroInSlot(int slotId) => Side?.SlotWithId(slotId)?.Hero;

    protected override void Awake() => BindAnimatorEvents();

    protected override void OnEnable() => BindAnimatorEvents();

    protected override void Update() => OnFrame();

    /// <summary>Every frame: the skill timer.</summary>
    protected virtual void OnFrame() => TickSkillTimer();

    /// <summary>The model's listener relays its effect and appear events, and while the boss is active its attack event, to this behaviour.</summary>
    private void BindAnimatorEvents()
    {
        if (GetComponentInChildren<AnimatorListener>(includeInactive: true) is not { } listener)
        {
            return;
        }
        listener.onAttack = () =>
        {
            if (Controller.active)
            {
                OnAttackEvent();
            }
        };
        listener.onPlayVFX = OnPlayVfxEvent;
        listener.onAppearVFX = OnAppearVfxEvent;
    }
}
