using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.heroes;
using game.battle.hud.heroes;
using game.battle.units;
using game.core;
using game.effects;
using game.effects.bullets;
using game.network.client;
using game.units.mobs;
using kolra;

namespace game.units.heroes;

/// <summary>
/// A hero standing on a board slot: its side, slot and copy of its combat record, its behaviour's hooks, its attack
/// strategy made from its bullet template, mana regeneration, target choice and the timing of its attack clip. The
/// owning peer runs the per-frame simulation; the attack clip's hit event fires the bullet. A hero with full mana keeps
/// its mana. Touch dragging between slots is in the drag part of this class.
/// </summary>
public sealed partial class HeroController : Component
{
    public const float kManaTick = 0.1f;
    public const string BurnManaRPCName = nameof(BurnManaRPC);

    public static readonly Vector3 kModelScaleBase = Vector3.One;

    public CharacterController? side;
    public ActorSlot? slot;
    public bool isLocal;
    public bool allowCritical = true;

    /// <summary>After an attack, blend back to idle at once (the default) or only when the attack clip has ended.</summary>
    public bool isCrossIdle = true;
    public bool isBlind;
    public bool canAttack = true;
    public bool isCastingSkill;
    public bool usesMana;

    /// <summary>The double-cast buff leaves this hero alone (set by some behaviours); cleared when the hero comes into play.</summary>
    public bool NoDoubleCast;
    public int viewId;
    public HeroData data = new();
    public MobController? target;
    public BaseBullet? bulletTemplate;
    public AttackClip attackClip = new(0.5f);
    public Transform? gunPoint;
    public Transform? center;
    public Transform? bottom;
    public BoxCollider? boxCollider;
    public HUDHero? hudDisplayer;
    public float attackInterval;
    public float attackAnimSpeed;
    public float skillAnimSpeed;
    public float nextManaTick;
    // The hero's own bag, made with a copy (or at the first set-up of a hero that is no copy) and started over at each
    // set-up (a copy never shares its template's).
    [NonSerialized] public ChanceBag? critBag;
    public Func<HeroController, bool>? onCheckReleaseHero;
    public Action<HeroController>? onHeroDragged;
    public Action<HeroController?>? onSelected;

    private HeroAttackStrategy? _attackStrategy;
    private BaseHeroBehaviour? _behaviour;
    private float _hitEventTime = float.PositiveInfinity;
    private LateExecutionHandle? _idleCall;

    // The delayed calls of the attack cycle, made once per hero.
    private readonly Action _idleUnlessCasting;
    private readonly Action _blendToIdle;

    /// <summary>The hero's executor and the handlers its attack and skill cycles hand out, made with the hero rather than at their first use.</summary>
    public HeroController()
    {
        _executor = new LateExecutor(this);
        _idleUnlessCasting = IdleUnlessCasting;
        _blendToIdle = BlendToIdle;
        _onTargetDisappeared = OnTargetDisappeared;
        _endSkill = EndSkill;
        _onSkillTimeout = OnSkillTimeout;
        _onTouchBegan = _ => OnTouchBegan();
        _onTouchMoved = touch => OnTouchMoved(touch.deltaTranslation);
        _onTouchEnded = _ => OnTouchEnded();
    }

    /// <summary>A copy makes its crit bag and its bullet template's attack strategy with itself, so its first set-up makes neither.</summary>
    protected override void OnCopied()
    {
        critBag = new ChanceBag(resetOnQuota: false);
        if (bulletTemplate is not null)
        {
            _attackStrategy = HeroAttackStrategy.Create(this, bulletTemplate);
        }
    }

    public int HeroId => data.heroId;

    public int Grade => data.star;

    public bool IsActive { get; private set; }

    public bool CanAct { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public float NextAttackTime { get; private set; }

    public BaseBullet? LastBullet { get; private set; }

    public MobController? Target => target;

    public HeroAttackStrategy? AttackStrategy => _attackStrategy;

    public Transform GunPoint => gunPoint ?? Transform;

    /// <summary>The behaviour on the object; a template without one logs an error and gets a <see cref="DummyHeroBehaviour"/>.</summary>
    public BaseHeroBehaviour Behaviour
    {
        get
        {
            if (_behaviour is null)
            {
                _behaviour = GetComponent<BaseHeroBehaviour>();
                if (_behaviour is null)
                {
                    Log.Error($"Hero {Name} has no behaviour; it plays without one.");
                    _behaviour = AddComponent<DummyHeroBehaviour>();
                }
            }
            return _behaviour;
        }
    }

    /// <summary>The side whose mobs the hero attacks: the opponent's while confused, else its own.</summary>
    public CharacterController? AttackedSide => isConfused ? side?.Opponent : side;

    /// <summary>The other side of <see cref="AttackedSide"/>.</summary>
    public CharacterController? OpposingSide => isConfused ? side : side?.Opponent;

    /// <summary>The skin component of the hero's model, or none.</summary>
    public HeroSkins? Skins => GetComponentInChildren<HeroSkins>();

    /// <summary>Copies the record; the crit bag started afresh on the side's random stream; the first attack comes half an interval after set-up.</summary>
    public void Initialize(HeroData heroData)
    {
        data = heroData;
        usesMana = data.useManaOnSlot;
        var random = side?.Random ?? new SeededRandom(data.heroId);
        if (critBag is null)
        {
            critBag = new ChanceBag(data.CritChance, resetOnQuota: false, random);
        }
        else
        {
            critBag.Restart(data.CritChance, random);
        }
        if (_attackStrategy is null && bulletTemplate is not null)
        {
            _attackStrategy = HeroAttackStrategy.Create(this, bulletTemplate);
        }
        _ = Behaviour;
        UpdateAttackSpeed();
        DelayNextAttack(0.5f);
        if (hudDisplayer is not null)
        {
            hudDisplayer.SetVisible(true);
            hudDisplayer.Setup(data);
        }
        Skins?.PlayAnimationIndex(0);
        SetStar(data.star);
    }

    /// <summary>Brings a placed hero into play.</summary>
    public void Activate()
    {
        IsActive = true;
        Enabled = true;
        isHeld = false;
        CanAct = true;
        IsPaused = false;
        isCastingSkill = false;
        isAiming = false;
        canAttack = true;
        canCastSkill = true;
        isConfused = false;
        isBlind = false;
        manaRegenPaused = false;
        NoDoubleCast = false;
        NextSkillTime = Time.Now;
        nextManaTick = Time.Now + kManaTick;
        _hitEventTime = float.PositiveInfinity;
        _skillEventTime = float.PositiveInfinity;
        Behaviour.OnActivated();
        FireBuffEvent(BuffEventType.OnActived);
    }

    /// <summary>Takes the hero out of play: its buffs and status effects end, the skill's pending end and safety calls stop, no target, the attack strategy cleared; then <see cref="onDeactived"/> is raised once.</summary>
    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }
        ClearBuffs();
        RemoveRuneSideBuffs();
        SetTarget(null);
        _attackStrategy?.Clear();
        ClearStatusEffects();
        StopSkillCalls();
        isCastingSkill = false;
        IsActive = false;
        onDeactived.Invoke(this);
        onDeactived.Clear();
    }

    /// <summary>At most five attacks a second; the attack clip sped up to fit one interval, never below speed 1.</summary>
    public void UpdateAttackSpeed()
    {
        var speed = Math.Min(5, data.AttackSpeed);
        attackAnimSpeed = Math.Max(1, speed * attackClip.attackAnimDuration);
        skillAnimSpeed = Behaviour.SkillAnimSpeedFactor * Math.Clamp(attackAnimSpeed, 1, 2);
        attackInterval = 1 / speed;
        Skins?.SetAnimationSpeed(1, attackAnimSpeed);
    }

    public void DelayNextAttack(float factor) => NextAttackTime = Time.Now + attackInterval * factor;

    /// <summary>The hero loses one star, never below 1.</summary>
    public void LowerStar() => SetStar(Math.Max(1, Grade - 1));

    /// <summary>Sets the star, the star's stat multiplier, the model scale of that star's row, the touch collider and the grade of every held buff.</summary>
    public void SetStar(int star)
    {
        data.star = (byte)star;
        SetBuffGrades(star);
        var row = GameConfig.Ins?.FindStarConfig(star);
        data.starMultiplier = row?.multiplyValue ?? 1;
        hudDisplayer?.SetStars(data.star);
        var scale = kModelScaleBase + Vector3.One * (row?.scale ?? 0);
        Transform.LocalScale = scale;
        if (boxCollider is not null)
        {
            boxCollider.size = new Vector3(0.8f, 0.15f, 0.8f) / scale.X;
        }
    }

    /// <summary>Mana up to the maximum, unless the behaviour refuses mana.</summary>
    public void AddMana(float amount)
    {
        if (Behaviour.CanGainMana)
        {
            SetMana(Math.Min(data.mana + amount, data.MaxMana));
        }
    }

    public void EmptyMana() => SetMana(0);

    public void FillMana() => SetMana(data.MaxMana);

    /// <summary>
    /// Burns the flat amount and the share of the mana held (both only while the hero has mana), at most the cap when
    /// the cap is 1 or more; online only the owning peer burns, and it tells the other peers.
    /// </summary>
    public void BurnMana(float flat, float percent, int cap)
    {
        if (Authority.IsOnline(side) && !isLocal)
        {
            return;
        }
        var burned = 0f;
        if (flat > 0 && data.mana > 0)
        {
            burned = flat;
        }
        if (percent > 0 && data.mana > 0)
        {
            burned += data.mana * percent;
        }
        if (cap >= 1)
        {
            burned = Math.Min(cap, burned);
        }
        BurnManaRPC(burned, !Authority.IsOnline(side));
    }

    /// <summary>Takes the burned mana (never below 0) and shows the burned amount as a popup over the hero.</summary>
    [RemoteCall]
    public void BurnManaRPC(float burnedMana, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, BurnManaRPCName, burnedMana);
        }
        SetMana(Math.Max(0, data.mana - burnedMana));
        GameBroker.RaiseUnitStateUpdated(Center, new StateUpdateData((int)burnedMana, StateUpdateType.ManaBurned));
    }

    /// <summary>A normal-attack hit: with <paramref name="canCrit"/> and critical attacks allowed, one roll of the crit bag.</summary>
    public DamageInfo CreateAttackDamage(int amount, bool canCrit)
    {
        var critical = canCrit && allowCritical && critBag is not null && critBag.Roll();
        var dealt = critical ? RoundEven(data.CritMultiplier * (double)amount) : amount;
        return new DamageInfo(dealt, data.DamageBonusValue, DamageType.Physic, critical, true, data.armorPenetration);
    }

    /// <summary>
    /// A skill hit: Magic, weighed with its own amount as power; when the hero's skills may crit, one roll of the crit
    /// bag multiplies it (skills do not ask whether critical attacks are allowed).
    /// </summary>
    public DamageInfo CreateDamage(int amount)
    {
        var critical = data.skillsCanCrit && critBag is not null && critBag.Roll();
        var dealt = critical ? RoundEven(data.CritMultiplier * (double)amount) : amount;
        return new DamageInfo(dealt, amount, DamageType.Magic, critical, true, data.magicResistPenetration);
    }

    /// <summary>The skill hit of the amount rounded to the nearest integer, halves to even.</summary>
    public DamageInfo CreateDamage(float amount) => CreateDamage(RoundEven(amount));

    /// <summary>A burn's hit: never critical, not a direct hit.</summary>
    public DamageInfo CreateBurnDamage(int amount) => new(amount, amount, DamageType.Burn, false, false, data.magicResistPenetration);

    /// <summary>A poison's hit: never critical, not a direct hit.</summary>
    public DamageInfo CreatePoisonDamage(int amount) => new(amount, amount, DamageType.Poison, false, false, data.magicResistPenetration);

    /// <summary>The anchor of effects at the hero's middle: <see cref="center"/>, else the hero itself.</summary>
    public Transform Center => center ?? Transform;

    /// <summary>The centre and the effect point have room for what hits and effects attach to them, on the board or as a hero mob's model.</summary>
    protected override void Awake() => MobController.ReserveAnchorRoom(Center, EffectPoint);

    /// <summary>The anchor at the hero's feet: <see cref="bottom"/>, else the hero itself.</summary>
    public Transform Bottom => bottom ?? Transform;

    /// <summary>The effect point, centre or bottom anchor; none for any other value.</summary>
    public Transform? GetEffectPoint(VfxPosition position) => position switch
    {
        VfxPosition.TOP => EffectPoint,
        VfxPosition.MIDDLE => Center,
        VfxPosition.BOT => Bottom,
        _ => null,
    };

    public void RefreshCritChance() => critBag?.SetChance(data.CritChance);

    /// <summary>Hands slot, star, level and mana to the other hero.</summary>
    public void CopyStateTo(HeroController other)
    {
        other.data.star = data.star;
        other.data.level = data.level;
        other.AddMana(data.mana);
        if (LeaveSlot() is { } left)
        {
            other.PlaceInSlot(left);
        }
    }

    /// <summary>No attacks, no regeneration.</summary>
    public void Pause()
    {
        CanAct = false;
        IsPaused = true;
    }

    /// <summary>No attack starts any more; the side is being cleared.</summary>
    public void StopActing() => CanAct = false;

    public void Resume()
    {
        CanAct = true;
        IsPaused = false;
        nextManaTick = Time.Now + kManaTick;
    }

    /// <summary>The mana shown on the HUD truncated to an integer.</summary>
    internal void SetMana(float mana)
    {
        data.mana = mana;
        hudDisplayer?.SetMana((short)mana);
    }

    /// <summary>Shows or hides the hero's model (its children).</summary>
    public void SetModelVisible(bool visible)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(visible);
        }
    }

    private static int RoundEven(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    protected override void OnDisable()
    {
        _releaseTween?.Kill();
        _attackStrategy?.Clear();
    }
}
