using Engine;
using game.core;
using game.units.heroes;
using kolra;

namespace game.effects.status.hero;

/// <summary>
/// A status effect on a board hero: its visual (shared by the effects of a kind), its start, end and admission hooks
/// and the callbacks appliers chain to its end and its expiry. The hero's table owns it from its add on.
/// </summary>
public abstract class HeroStatusEffect : TimedStatusEffect<HeroController>
{
    public SceneObject? vfxTemplate;
    public SceneObject? vfx;

    /// <summary>A stacked or replacing effect keeps its own visual instead of taking over the running one's.</summary>
    public bool keepOwnVfx;

    public Action onRemoved = s_none;
    public Action onExpired = s_none;

    private static readonly Action s_none = static () => { };

    protected HeroStatusEffect(StatusEffectType type, float duration)
        : base(type, duration)
    {
    }

    protected HeroStatusEffect(StatusEffectType type, int charges, float duration)
        : base(type, charges, duration)
    {
    }

    public HeroController? Hero { get; private set; }

    /// <summary>Bound to a hero.</summary>
    public bool Exists => Hero is not null;

    protected abstract SceneObject? DefaultVfxTemplate { get; }

    public override void Apply(HeroController hero)
    {
        Hero = hero;
        OnApply();
        BindEnd();
    }

    /// <summary>Bound and timed without the start hook: the effect takes a running one's place.</summary>
    public void Attach(HeroController hero)
    {
        Hero = hero;
        BindEnd();
    }

    public override void Remove()
    {
        KillTween();
        OnRemove();
    }

    public override void OnExpired()
    {
        onExpired();
        base.OnExpired();
    }

    public virtual bool CanApply(HeroController hero) => true;

    /// <summary>As a newly made effect of its kind, unbound, without a visual and with the defaults an applier sets.</summary>
    protected override void Renew(float duration)
    {
        base.Renew(duration);
        vfxTemplate = null;
        vfx = null;
        keepOwnVfx = false;
        onRemoved = s_none;
        onExpired = s_none;
        Hero = null;
    }

    /// <summary>Without a visual yet and with a template, a pooled instance at the hero's effect point.</summary>
    public void ShowVfx(HeroController hero)
    {
        var template = vfxTemplate ?? DefaultVfxTemplate;
        if (vfx is not null || template is null)
        {
            return;
        }
        vfx = PoolSystem.RequireObject(template);
        if (vfx is null)
        {
            return;
        }
        vfx.Transform.SetParent(hero.EffectPoint, worldPositionStays: false);
        vfx.Transform.LocalPosition = default;
        vfx.Transform.LocalScale = System.Numerics.Vector3.One;
        vfx.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void ReturnVisual()
    {
        if (vfx is not null)
        {
            PoolSystem.ReturnObject(vfx);
            vfx = null;
        }
    }

    public void RemoveFromHero() => Hero?.RemoveStatusEffect(this);

    protected virtual void OnApply()
    {
    }

    protected virtual void OnRemove() => onRemoved();

    /// <summary>The hero's configuration visuals.</summary>
    protected static GameConfig? Visuals => GameConfig.Ins;

    protected sealed override void End() => RemoveFromHero();
}
