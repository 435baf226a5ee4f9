using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// What a projectile brings to the mob it reaches: the hero that fired it, its hit, whether it cannot miss or was
/// fired blinded, its extra damage by the target's missing or maximum hit points, and whether it is an additional shot.
/// It is pooled: launch, flight start, hit through the mob's damage pipeline, impact effect and despawn. A hit the mob
/// missed, dodged or was immune to raises <see cref="onMissMob"/> instead of the hit events; the impact still shows.
/// Flying bullets are ticked by the <see cref="CombatUpdateSystem"/> after the units.
/// </summary>
public class BaseBullet : Component, ICombatTicker
{
    public List<Renderer> renderers = new();
    public BulletType bulletType;
    public float speed = 14;
    public int hitLayer = Physics.AllLayers;
    public SceneObject? muzzleFxTemplate;
    public SceneObject? hitFxTemplate;
    public HitPoint hitPoint = HitPoint.MIDDLE;
    public bool isAdditionShot;
    public float powerMultiply = 1;
    public DamageInfo damageInfo;
    public float MissingHpDamageRate;
    public int MissingHpDamageCap;
    public float MaxHpDamageRate;

    public HandlerList<MobController> onHitMob = new();
    public HandlerList<MobController, DamageInfo> onDamageMob = new();
    public HandlerList<MobController> onKillMob = new();
    public HandlerList<MobController> onMissMob = new();
    public HandlerList<BaseBullet> onLaunched = new();
    public HandlerList<BaseBullet> onFinished = new();

    private MobController? _target;
    private SwitchOffTime _switchOff;
    private List<TrailRenderer>? _trails;
    private BaseBulletEffect? _effect;
    private bool _effectLooked;
    private bool _landed;
    private readonly Action<MobController> _onTargetDisappeared;

    public HeroController? OwnerHero { get; set; }

    public CharacterController? OwnerController { get; set; }

    public bool SureHit { get; set; }

    public bool Blinded { get; set; }

    /// <summary>The first bullet effect on the object or its children, looked up once.</summary>
    public BaseBulletEffect? Effect
    {
        get
        {
            if (!_effectLooked)
            {
                _effect = GetComponentInChildren<BaseBulletEffect>(includeInactive: true);
                _effectLooked = true;
            }
            return _effect;
        }
    }

    /// <summary>The target mob; a mob that leaves play is dropped by every bullet aimed at it.</summary>
    /// <summary>The handler of the target's disappearance is made with the bullet rather than in its first flight.</summary>
    public BaseBullet() => _onTargetDisappeared = OnTargetDisappeared;

    public virtual MobController? Target
    {
        get => _target;
        set
        {
            if (_target == value)
            {
                return;
            }
            if (_target is not null)
            {
                _target.onDisappeared -= _onTargetDisappeared;
            }
            _target = value;
            if (value is not null)
            {
                value.onDisappeared += _onTargetDisappeared;
            }
        }
    }

    /// <summary>Sets owner, target, position and hit and resets every per-flight stat; the bullet stays hidden.</summary>
    public virtual void Launch(HeroController? hero, MobController? target, System.Numerics.Vector3 position, DamageInfo damage)
    {
        Transform.Position = position;
        OwnerHero = hero;
        OwnerController = hero?.side;
        Target = target;
        SureHit = false;
        Blinded = false;
        damageInfo = damage;
        isAdditionShot = false;
        powerMultiply = 1;
        MissingHpDamageRate = 0;
        MissingHpDamageCap = 0;
        MaxHpDamageRate = 0;
    }

    /// <summary>A copy finds its trails when it is made rather than in its first flight.</summary>
    protected override void OnCopied() => _trails = SceneObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true);

    /// <summary>Shows the bullet, clears its trails, plays the muzzle flash and starts its per-frame flight.</summary>
    public virtual void StartFlight()
    {
        _switchOff.Disarm();
        Enabled = true;
        renderers.ForEach(static renderer => renderer.Enabled = true);
        _trails ??= SceneObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true);
        foreach (var trail in _trails)
        {
            trail.Clear();
        }
        if (muzzleFxTemplate is not null && Target is not null)
        {
            Transform.LookAt(Target.Center.Position);
            PlayFx(muzzleFxTemplate, Transform.Position, Transform.Rotation);
        }
        JoinCombatUpdate();
        onLaunched.Invoke(this);
    }

    /// <summary>
    /// Drops the target, hides the bullet and stops its flight; with a delay (game seconds) its object is switched off,
    /// and so free for its pool, that much later, while its trails fade.
    /// </summary>
    public virtual void Despawn(float delay)
    {
        Target = null;
        onFinished.Invoke(this);
        if (delay > 0 && SceneObject.ActiveSelf)
        {
            _switchOff.Arm(delay);
            JoinCombatUpdate();
        }
        Enabled = false;
        renderers.ForEach(static renderer => renderer.Enabled = false);
    }

    /// <summary>The mob's damage pipeline takes the hit; a landed hit raises the hit or kill event, any other the miss event; the impact shows.</summary>
    public virtual void HitMob(MobController? mob, System.Numerics.Vector3 point)
    {
        if (mob is null)
        {
            return;
        }
        _landed = false;
        var lives = mob.hitCount;
        mob.HitByBullet(this);
        if (_landed || mob.hitCount != lives)
        {
            NotifyHit(mob);
        }
        else
        {
            onMissMob.Invoke(mob);
        }
        PlayHitFx(point);
    }

    public void HitMobAtHitPoint(MobController? mob)
    {
        if (mob is null)
        {
            return;
        }
        var anchor = hitPoint switch
        {
            HitPoint.TOP => mob.EffectPoint,
            HitPoint.MIDDLE => mob.Center,
            HitPoint.BOTTOM => mob.Bottom,
            _ => null,
        };
        if (anchor is not null)
        {
            HitMob(mob, anchor.Position);
        }
    }

    public void NotifyHit(MobController mob)
    {
        if (mob.dead)
        {
            onKillMob.Invoke(mob);
        }
        else
        {
            onHitMob.Invoke(mob);
        }
    }

    /// <summary>The mob takes the damage from the owner hero, then <see cref="onDamageMob"/> is raised with a copy of it.</summary>
    public void DealDamage(MobController mob, DamageInfo damage)
    {
        mob.TakeHeroDamage(OwnerHero, damage);
        onDamageMob.Invoke(mob, damage);
    }

    public virtual void PlayHitFx(System.Numerics.Vector3 point)
    {
        if (hitFxTemplate is not null)
        {
            PlayFx(hitFxTemplate, point, Transform.Rotation);
        }
    }

    /// <summary>Returns the object to its pool.</summary>
    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>One frame of flight, after every unit has moved; the base does nothing.</summary>
    public virtual void Tick()
    {
    }

    bool ICombatTicker.Ticking => IsActiveAndEnabled || (_switchOff.Armed && SceneObject.ActiveSelf);

    /// <summary>Flies while enabled; a despawned bullet waits for its switch-off time instead.</summary>
    void ICombatTicker.Tick()
    {
        if (IsActiveAndEnabled)
        {
            Tick();
        }
        else if (_switchOff.Due())
        {
            Deactivate();
        }
    }

    protected override void OnDisable()
    {
        onHitMob.Clear();
        onDamageMob.Clear();
        onKillMob.Clear();
        onMissMob.Clear();
        onLaunched.Clear();
        onFinished.Clear();
    }

    private void OnTargetDisappeared(MobController mob) => Target = null;

    /// <summary>Ticked by the combat update after the units (once, however often it is asked).</summary>
    private void JoinCombatUpdate() => World.Require().GetOrAddSystem<CombatUpdateSystem>().Add(this, CombatStage.Bullets);

    /// <summary>The mob's damage pipeline got past its misses and dodges with this bullet: the hit counts as landed.</summary>
    public void MarkLanded() => _landed = true;

    private static void PlayFx(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        if (PoolSystem.RequireObject<VFXPlayback>(template) is { } fx)
        {
            fx.Transform.Position = position;
            fx.Transform.Rotation = rotation;
            fx.Play();
        }
    }
}
