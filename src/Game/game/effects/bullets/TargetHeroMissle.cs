using System.Numerics;
using Engine;
using game.effects.status.hero;
using game.units.heroes;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// A missile that flies to an allied hero and gives it status effects: it homes one frame's travel at a time on the
/// hero's centre, and when the hero's collider comes within that travel it hands the hero its effects, plays its hit
/// effect at the hero's anchor and raises its hit event; without effects it only plays the hit effect where it touched.
/// A hero that leaves play before arrival makes it vanish. It is pooled and despawns like a bullet.
/// </summary>
public class TargetHeroMissle : Component, ICombatTicker
{
    public List<Renderer> renderers = new();
    public float deactiveDelay = 0.4f;
    public float speed = 14;
    public int hitLayer = Physics.AllLayers;
    public SceneObject? hitFxTemplate;
    public VfxPosition vfxPosition = VfxPosition.MIDDLE;

    public HeroController? targetHero;
    public List<HeroStatusEffect> effects = new();
    public bool flying;

    /// <summary>Raised with the hero after it was given the effects; emptied at every launch and when switched off.</summary>
    public HandlerList<HeroController> onHitHero = new();

    /// <summary>Raised with the hero once when the flight to it ends, arrived or not; emptied at every launch.</summary>
    public HandlerList<HeroController> onFlightEnded = new();

    private SwitchOffTime _switchOff;
    private List<TrailRenderer>? _trails;

    /// <summary>A copy finds its trails when it is made rather than when it is first switched off.</summary>
    protected override void OnCopied() => _trails = SceneObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true);

    public List<TrailRenderer> TrailParticles => _trails ??= SceneObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true);

    bool ICombatTicker.Ticking => IsActiveAndEnabled || (_switchOff.Armed && SceneObject.ActiveSelf);

    /// <summary>Starts the flight from the position to the hero with the effect (none for null), in the missile's own list; listeners are added after it.</summary>
    public void Launch(HeroController hero, Vector3 position, HeroStatusEffect? effect)
    {
        Transform.Position = position;
        _switchOff.Disarm();
        targetHero = hero;
        effects.Clear();
        if (effect is not null)
        {
            effects.Add(effect);
        }
        Enabled = true;
        onHitHero.Clear();
        onFlightEnded.Clear();
        renderers.ForEach(static renderer => renderer.Enabled = true);
        flying = true;
        Transform.LookAt(hero.Center.Position);
        World.Require().GetOrAddSystem<CombatUpdateSystem>().Add(this, CombatStage.Bullets);
    }

    public void AddHitListener(Action<HeroController> listener) => onHitHero += listener;

    public void RemoveHitListener(Action<HeroController> listener) => onHitHero -= listener;

    /// <summary>One frame of flight after the units have moved.</summary>
    public virtual void Tick()
    {
        if (targetHero is null || !targetHero.IsActive)
        {
            Despawn(0);
            Deactivate();
            return;
        }
        if (!flying)
        {
            return;
        }
        var step = speed * Time.DeltaTime;
        var hit = Physics.FirstOverlapSphere(Transform.Position, step, targetHero.SceneObject, null, hitLayer);
        if (hit is null)
        {
            MoveTowardTarget(step);
            return;
        }
        try
        {
            if (hit.GetComponent<HeroController>() is { } hero && effects.Count > 0)
            {
                foreach (var effect in effects)
                {
                    hero.AddStatusEffect(effect);
                }
                PlayHitFxOnHero();
                OnHitHero(hero);
                onHitHero.Invoke(hero);
            }
            else
            {
                PlayHitFx(Physics.ClosestPoint(Transform.Position, hit));
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Missile {Name} failed to reach hero {hit.Name}: {exception}");
        }
        Despawn(deactiveDelay);
    }

    /// <summary>After the hero was given the effects; the base does nothing.</summary>
    protected virtual void OnHitHero(HeroController hero)
    {
    }

    /// <summary>Hides the missile and forgets its hero; with a delay (game seconds) its object is switched off that much later.</summary>
    public virtual void Despawn(float delay)
    {
        Enabled = false;
        renderers.ForEach(static renderer => renderer.Enabled = false);
        if (targetHero is { } hero)
        {
            targetHero = null;
            onFlightEnded.Invoke(hero);
        }
        if (delay > 0 && SceneObject.ActiveSelf)
        {
            _switchOff.Arm(delay);
        }
    }

    /// <summary>The hit effect at the hero's anchor of <see cref="vfxPosition"/>.</summary>
    public virtual void PlayHitFxOnHero()
    {
        if (targetHero?.GetEffectPoint(vfxPosition) is { } anchor)
        {
            PlayHitFx(anchor.Position);
        }
    }

    public virtual void PlayHitFx(Vector3 point)
    {
        if (hitFxTemplate is not null && targetHero is not null && PoolSystem.RequireObject<VFXPlayback>(hitFxTemplate) is { } fx)
        {
            fx.Transform.Position = point;
            fx.Play();
        }
    }

    public void MoveTowardTarget(float step)
    {
        if (targetHero is null)
        {
            return;
        }
        Homing.StepTowards(Transform, targetHero.Center.Position, step);
    }

    /// <summary>Switches the object off, returning it to its pool, with its trails cleared.</summary>
    public void Deactivate()
    {
        SceneObject.SetActive(false);
        TrailParticles.ForEach(static trail => trail.Clear());
    }

    /// <summary>Flies while enabled; a despawned missile waits for its switch-off time instead.</summary>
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
        onHitHero.Clear();
        flying = false;
    }
}
