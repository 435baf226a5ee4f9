using System.Numerics;
using Engine;
using game.core;
using game.units;
using kolra;

namespace game.effects.status.mob;

/// <summary>
/// A status effect on a road unit: its visual (shared by the effects of a kind), its source for per-source stacking,
/// its state record handed to a replacing effect, and its start, end, restart and admission hooks.
/// </summary>
public abstract class MobStatusEffect : TimedStatusEffect<MobController>
{
    public SceneObject? vfxTemplate;
    public SceneObject? vfx;

    /// <summary>The effect shows no visual and takes over none.</summary>
    public bool hideVfx;

    /// <summary>The applying hero's id; -1 for none. Stackable kinds keep one effect per source.</summary>
    public int sourceId = -1;

    /// <summary>A re-application restarts this effect instead of replacing it.</summary>
    public bool restartOnReapply;

    public StatusElement element;

    public Action onRemoved = s_none;

    private static readonly Action s_none = static () => { };

    protected MobStatusEffect(StatusEffectType type, float duration)
        : base(type, duration)
    {
    }

    protected MobStatusEffect(StatusEffectType type, int charges, float duration)
        : base(type, charges, duration)
    {
    }

    public MobController? Mob { get; private set; }

    public bool IsValid => Mob is not null;

    protected static GameConfig? Visuals => GameConfig.Ins;

    protected abstract SceneObject? DefaultVfxTemplate { get; }

    public override void Apply(MobController mob)
    {
        Mob = mob;
        OnApply();
        BindEnd();
    }

    /// <summary>Bound and timed without the start hook: the effect takes a running one's place.</summary>
    public void Attach(MobController mob)
    {
        Mob = mob;
        BindEnd();
    }

    public override void Remove()
    {
        KillTween();
        OnRemove();
        onRemoved();
    }

    /// <summary>A new duration (a negative one is ignored) and a fresh timer, then the restart hook.</summary>
    public void Restart(float duration)
    {
        if (duration < 0)
        {
            return;
        }
        Duration = duration;
        StartTimer();
        OnRestart();
    }

    public virtual bool CanApply(MobController mob) => true;

    /// <summary>As a newly made effect of its kind, unbound, without a visual and with the defaults an applier sets.</summary>
    protected override void Renew(float duration)
    {
        base.Renew(duration);
        vfxTemplate = null;
        vfx = null;
        hideVfx = false;
        sourceId = -1;
        restartOnReapply = false;
        element = default;
        onRemoved = s_none;
        Mob = null;
    }

    /// <summary>Unless hidden, without a visual yet and with a template: a pooled instance at the mob's effect point.</summary>
    public virtual void ShowVfx(MobController mob)
    {
        var template = vfxTemplate ?? DefaultVfxTemplate;
        if (hideVfx || vfx is not null || template is null)
        {
            return;
        }
        vfx = PoolSystem.RequireObject(template);
        if (vfx is null)
        {
            return;
        }
        vfx.Transform.SetParent(mob.EffectPoint, worldPositionStays: false);
        vfx.Transform.LocalPosition = Vector3.Zero;
        vfx.Transform.LocalScale = Vector3.One;
        vfx.Transform.LocalRotation = Quaternion.Identity;
    }

    public void ReleaseVfx()
    {
        if (vfx is not null)
        {
            PoolSystem.ReturnObject(vfx);
            vfx = null;
        }
    }

    public void RemoveFromMob() => Mob?.RemoveEffect(this);

    protected virtual void OnApply()
    {
    }

    protected virtual void OnRemove()
    {
    }

    protected virtual void OnRestart()
    {
    }

    protected sealed override void End() => RemoveFromMob();
}
