using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.units;
using game.battle.waves;
using game.effects;
using game.effects.bullets;
using game.network.client;
using game.network.packages;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.units;

/// <summary>
/// A unit walking a board's road: it owns its <see cref="MobData"/>, walks one spline of its side through the
/// <see cref="SplineFollower"/> on its object (forward or backward), keeps hit points, shields, 16-bit mana and its
/// revive state, takes hits through the damage pipeline, and reports what happens to it through events its side
/// subscribes to. Online, the state changes it decides go to the other peers through the <see cref="BattleAuthority"/>.
/// </summary>
public partial class MobController : Component
{
    public const float kManaHpStep = 0.08f;

    /// <summary>The layer mobs' colliders stand on: the default one.</summary>
    public const int kLayer = 0;

    /// <summary>Room from the start for the heroes, missiles, traps and effects that follow a mob's disappearance at once.</summary>
    private const int kDisappearanceFollowers = 32;

    /// <summary>Room from the start for the few that follow a mob's control points, road's end, death, revival or first damage (its side, spear stacks, links).</summary>
    private const int kFewFollowers = 4;

    public const string BurnManaRPCName = nameof(BurnManaRPC);
    public const string GainManaRPCName = nameof(GainManaRPC);
    public const string ReviveRPCName = nameof(ReviveRPC);
    public const string SetFinalDamageSureDeadRPCName = nameof(SetFinalDamageSureDeadRPC);
    public const string SetFinalDamageRPCName = nameof(SetFinalDamageRPC);
    public const string SetDamageShieldRPCName = nameof(SetDamageShieldRPC);
    public const string SetDamageMagicShieldRPCName = nameof(SetDamageMagicShieldRPC);
    public const string SetCanMoveRPCName = nameof(SetCanMoveRPC);
    public const string SetCanCastSkillRPCName = nameof(SetCanCastSkillRPC);
    public const string SetTargetableRPCName = nameof(SetTargetableRPC);
    public const string SetCanTakeDamageRPCName = nameof(SetCanTakeDamageRPC);
    public const string SetMovementDirectionRPCName = nameof(SetMovementDirectionRPC);
    public const string CallInvulnerableRPCName = nameof(CallInvulnerableRPC);
    public const string CallMissHitRPCName = nameof(CallMissHitRPC);
    public const string CallBlockDamageRPCName = nameof(CallBlockDamageRPC);
    public const string CallDodgeRPCName = nameof(CallDodgeRPC);

    public Transform? center;
    public Transform? bottom;
    public Transform? effectPoint;
    public VFXPlayback? reviveVfx;
    public HUDMob? hudHeal;

    /// <summary>The side the mob walks on; set by the side when it launches the mob.</summary>
    public CharacterController? side;

    /// <summary>The mob walks on the local player's board.</summary>
    public bool isLocal;

    /// <summary>In play, from <see cref="Activate"/> to <see cref="Disappear"/>.</summary>
    public bool active;

    /// <summary>Heroes may choose the mob as a target.</summary>
    public bool targetable = true;

    /// <summary>Died in this life.</summary>
    public bool dead;

    /// <summary>Bullet hits after which the mob dies whatever the damage; 0 for normal damage.</summary>
    public int hitCount;


    public int viewId;
    public MobData data;
    public float manaHpProgress;

    private bool _followerHooked;
    private bool _isBlocked;
    [NonSerialized] private readonly LateExecutor _executor;
    private readonly Action _finishRevive;
    private readonly Action<SplineFollower, SplineMoveArgs> _followEnd;
    private readonly Action<SplineFollower, SplineMoveArgs> _followControlPoint;

    public HandlerList<MobController, SplineMoveArgs> onControlPointReached = new(kFewFollowers);
    public HandlerList<MobController> onTeleported = new();
    public HandlerList<MobController> onEndPath = new(kFewFollowers);
    public HandlerList<MobController> onWillDead = new();
    public HandlerList<MobController> onDead = new(kFewFollowers);
    public HandlerList<MobController> onWillRevive = new(kFewFollowers);
    public HandlerList<MobController> onRevived = new(kFewFollowers);
    public HandlerList<MobController> onDisappeared = new(kDisappearanceFollowers);
    public HandlerList<MobController> onSee = new();
    public HandlerList<MobController, BaseBullet> onFirstDamage = new(kFewFollowers);

    public bool IsReviving { get; private set; }

    /// <summary>A clone of a hero mob: it gains no mana and casts no skill. Cleared when the object is disabled.</summary>
    public bool IsClone { get; set; }

    /// <summary>
    /// The mob was spawned on its own road rather than carried across from the other board; set again whenever the
    /// object is disabled.
    /// </summary>
    public bool IsOriginal { get; set; }

    /// <summary>The mob starts a new life; false for one rebuilt from the state kept for its view.</summary>
    public bool IsFreshSpawn { get; set; } = true;

    /// <summary>A revive is armed.</summary>
    public bool CanRevive { get; set; }

    public int RevivesLeft { get; set; } = 1;

    public float ReviveDelay { get; set; } = 1.5f;

    /// <summary>Multiplier heal-over-time effects apply.</summary>
    public float HealFactor { get; set; } = 1;

    public HeroController? LastHitHero { get; private set; }

    public CharacterController? LastHitSide { get; private set; }

    public MovementType MovementType { get; set; } = MovementType.Walk;

    public bool IsCarried { get; private set; }

    public bool CanMove { get; private set; } = true;

    public bool CanCastSkillFlag { get; private set; } = true;

    public bool CanTakeDamage { get; private set; } = true;

    /// <summary>Not paused.</summary>
    public bool IsRunning { get; private set; }

    public virtual bool IsBoss => false;

    /// <summary>The hearts the mob takes at the end of its road.</summary>
    public virtual int HeartDamage => 1;

    public long Hp => data.currentHp;

    public long MaxHp => data.maxHp;

    public float HpRatio => data.maxHp == 0 ? 0 : (float)data.currentHp / data.maxHp;

    public long MissingHp => data.maxHp - data.currentHp;

    public short Mana => data.mana;

    public short MaxMana => data.maxMana;

    public int GoldReward => data.gold;

    /// <summary>Current hit points.</summary>
    public long hp
    {
        get => data.currentHp;
        set => data.currentHp = value;
    }

    public long maxHp
    {
        get => data.maxHp;
        set => data.maxHp = value;
    }

    public long magicShield
    {
        get => data.magicShield;
        set => data.magicShield = (int)value;
    }

    public float magicResist => data.EffectiveMagicResist;

    /// <summary>Base move speed.</summary>
    public float speed
    {
        get => data.Speed;
        set => data.Speed = value;
    }

    public virtual Transform Center => center ?? Transform;

    /// <summary>How many rows the bars of mobs launched in turn take, so that mobs walking over each other keep their bars apart.</summary>
    public const int kBarRows = 3;

    /// <summary>The height between two bar rows.</summary>
    public const float kBarRowStep = 0.2f;

    /// <summary>The bar's row above its first height (0 to <see cref="kBarRows"/> − 1).</summary>
    public int BarRow { get; private set; }

    /// <summary>How far the bar rises above its template height before its row: none for a plain mob.</summary>
    protected virtual float BarLift => 0;

    /// <summary>The bar takes the row (taken modulo <see cref="kBarRows"/>) above its lift.</summary>
    public void SetBarRow(int row)
    {
        BarRow = ((row % kBarRows) + kBarRows) % kBarRows;
        PlaceBar();
    }

    /// <summary>Puts the bar at its template height plus its lift and row.</summary>
    protected void PlaceBar()
    {
        if (hudHeal is not null)
        {
            hudHeal.Transform.LocalPosition = hudHeal.InitialLocalPosition + System.Numerics.Vector3.UnitY * (BarLift + BarRow * kBarRowStep);
        }
    }

    public virtual Transform EffectPoint => effectPoint ?? Transform;

    public Transform Bottom => bottom ?? Transform;

    public Spline? Spline => Follower.Spline;

    public float Distance => Follower.Distance;

    public float PathPosition => Follower.Distance;

    /// <summary>Length of its spline left to walk.</summary>
    public float RemainingDistance => Spline is null ? 0 : Spline.Length - Distance;

    public float EffectiveMagicHp => data.EffectiveMagicHp;

    /// <summary>The executor, the revive's delayed call and the shield removals are made with the unit rather than at their first use.</summary>
    public MobController()
    {
        _executor = new LateExecutor(this);
        _finishRevive = FinishRevive;
        _followEnd = FollowEnd;
        _followControlPoint = FollowControlPoint;
        _removeShieldEffect = RemoveShieldEffect;
        _removeMagicShieldEffect = RemoveMagicShieldEffect;
    }

    /// <summary>
    /// Room for what hits and effects attach at once to a unit's centre (a stack of spears among them) and to its
    /// effect point (the status effects' visuals), made with the unit so that the first of a match allocate nothing.
    /// </summary>
    public const int kAnchorChildRoom = 16;

    public LateExecutor Executor => _executor;

    protected override void Awake() => ReserveAnchorRoom(Center, EffectPoint);

    /// <summary>The unit's centre and effect point have room for what hits and effects attach to them.</summary>
    public static void ReserveAnchorRoom(Transform center, Transform effectPoint)
    {
        center.ReserveChildren(kAnchorChildRoom);
        effectPoint.ReserveChildren(kAnchorChildRoom);
    }

    protected BattleAuthority Authority => BattleAuthority.Current;

    /// <summary>Calls of this mob run only here (offline): the local-only flag its own calls carry.</summary>
    protected bool LocalOnly => !Authority.IsOnline(side);

    private SplineFollower Follower => GetComponent<SplineFollower>() ?? AddComponent<SplineFollower>();

    /// <summary>Copies the record, sets full hit points and the speed, hides the bar and initialises it.</summary>
    public void SetData(MobData mobData)
    {
        data = mobData;
        data.currentHp = data.maxHp;
        Follower.speed = data.MoveSpeed;
        if (hudHeal is not null)
        {
            hudHeal.SetBarVisible(false);
            hudHeal.Init(data);
        }
    }

    public void StartOnSpline(Spline spline, float distance)
    {
        var follower = Follower;
        follower.speed = data.MoveSpeed;
        follower.Enabled = true;
        follower.SetSpline(spline, distance);
        follower.Play();
        if (_followerHooked)
        {
            return;
        }
        _followerHooked = true;
        follower.EndReached += _followEnd;
        follower.ControlPointReached += _followControlPoint;
    }

    private void FollowEnd(SplineFollower follower, SplineMoveArgs _)
    {
        if (follower.direction != SplineDirection.Backward)
        {
            ReachEnd();
        }
    }

    private void FollowControlPoint(SplineFollower follower, SplineMoveArgs args)
    {
        if (follower.direction != SplineDirection.Backward)
        {
            HandleControlPoint();
            onControlPointReached.Invoke(this, args);
        }
    }

    /// <summary>Every life, when the side launches the mob: running, forward, alive, active, every flag and counter reset.</summary>
    public virtual void Activate()
    {
        IsRunning = true;
        SetColliderEnabled(true);
        Follower.SetDirection(SplineDirection.Forward);
        dead = false;
        active = true;
        CanRevive = false;
        IsReviving = false;
        RevivesLeft = 1;
        ReviveDelay = 1.5f;
        HealFactor = 1;
        manaHpProgress = 0;
        hitCount = 0;
        LastHitSide = null;
        LastHitHero = null;
        _isBlocked = false;
        CanMove = CanCastSkillFlag = targetable = CanTakeDamage = true;
        SetVisible(true);
    }

    public void ApplyMoveSpeed() => Follower.speed = data.MoveSpeed;

    /// <summary>The speed the mob's road follower moves at now.</summary>
    public float FollowerSpeed
    {
        get => Follower.speed;
        set => Follower.speed = value;
    }

    /// <summary>Moves the mob to the distance along its spline.</summary>
    public void SetPathPosition(float distance) => Follower.SetDistance(distance);

    /// <summary>Moves the mob onto the spline at the distance, walking or stopped as it was.</summary>
    public void SetRoad(Spline spline, float distance) => Follower.SetSpline(spline, distance);

    public void SetMovementDirection(byte direction) => SetMovementDirectionRPC(direction, LocalOnly);

    [RemoteCall]
    public void SetMovementDirectionRPC(byte direction, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, SetMovementDirectionRPCName, direction);
        }
        Follower.SetDirection(direction == 1 ? SplineDirection.Backward : SplineDirection.Forward);
    }

    public virtual void StopMoving() => Follower.Pause();

    /// <summary>Plays the follower again, unless the side is paused: then it warns and the mob stays stopped.</summary>
    public virtual void ResumeMoving()
    {
        if (side is { Paused: true })
        {
            Log.Warning($"Mob {SceneObject.Name} stays stopped: its board is halted.");
            return;
        }
        Follower.Play();
    }

    public void Pause()
    {
        IsRunning = false;
        Follower.Enabled = false;
        StopMoving();
        OnPaused();
    }

    public void Resume()
    {
        IsRunning = true;
        Follower.Enabled = true;
        ResumeMoving();
        OnResumed();
    }

    protected virtual void OnPaused()
    {
    }

    protected virtual void OnResumed()
    {
    }

    public virtual void SetVisible(bool visible)
    {
    }

    protected virtual void HandleControlPoint()
    {
    }

    protected virtual void ReachEnd() => onEndPath.Invoke(this);

    public virtual void Die()
    {
        dead = true;
        PlayDeathSound();
        onWillDead.Invoke(this);
        onDead.Invoke(this);
    }

    protected virtual void PlayDeathSound()
    {
    }

    [RemoteCall]
    public void ReviveRPC(bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, ReviveRPCName);
        }
        BeginRevive();
    }

    /// <summary>One revive is used: the mob stops, untargetable and without its bar, and comes back after the delay.</summary>
    protected virtual void BeginRevive()
    {
        RevivesLeft--;
        IsReviving = true;
        SetTargetable(false);
        hudHeal?.SetBarVisible(false);
        StopMoving();
        onWillRevive.Invoke(this);
        reviveVfx?.Play();
        Executor.RunAfterDelay(ReviveDelay, _finishRevive);
    }

    /// <summary>
    /// A mob created again after a rejoin takes the state kept for its view id: its hit points (bar hidden), revives left
    /// and a revive in progress finished; on the local side its damage permission is sent to the other peer again.
    /// </summary>
    public virtual void RestoreFromCache(CachedMobData cached)
    {
        SetHealth(cached.Hp, showBar: false);
        RevivesLeft = cached.ReviveCount;
        if (cached.Reviving)
        {
            FinishRevive();
        }
        if (side?.isMC == true)
        {
            CanTakeDamage = false;
            SetCanTakeDamage(true);
        }
    }

    /// <summary>Back with 1 hit point, targetable and moving; nothing when the mob left play meanwhile.</summary>
    protected virtual void FinishRevive()
    {
        if (!active)
        {
            return;
        }
        data.currentHp = 1;
        SetTargetable(true);
        IsReviving = false;
        ResumeMoving();
        onRevived.Invoke(this);
        reviveVfx?.Stop();
    }

    /// <summary>Leaves play once: effects, marks and buffs ended, events emptied, inactive, stopped, bar hidden; off a networked side the object goes back to its pool.</summary>
    public virtual void Disappear()
    {
        if (!active)
        {
            return;
        }
        onDisappeared.Invoke(this);
        ClearStatusEffects();
        ClearBuffs();
        ClearEvents();
        active = false;
        Follower.Pause();
        SetColliderEnabled(false);
        hudHeal?.SetTextAndBarVisible(false);
        MovementType = MovementType.Walk;
        if (!Authority.IsOnline(side))
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Bytes the mob adds to its network state after its road position and speed; none in the base.</summary>
    public virtual int ExtraStateSize => 0;

    /// <summary>Writes the mob's <see cref="ExtraStateSize"/> bytes of extra network state; nothing in the base.</summary>
    public virtual void WriteExtraState(PayloadWriter writer)
    {
    }

    /// <summary>Reads the extra network state the owner wrote; nothing in the base.</summary>
    public virtual void ReadExtraState(ref PayloadReader reader)
    {
    }

    protected override void OnDisable()
    {
        IsOriginal = true;
        IsClone = false;
        IsFreshSpawn = true;
    }

    private void ClearEvents()
    {
        onControlPointReached.Clear();
        onTeleported.Clear();
        onEndPath.Clear();
        onWillDead.Clear();
        onDead.Clear();
        onWillRevive.Clear();
        onRevived.Clear();
        onDisappeared.Clear();
        onSee.Clear();
        onFirstDamage.Clear();
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private void Popup(StateUpdateData popup) => GameBroker.RaiseUnitStateUpdated(Center, popup);
}
