using System.Collections;
using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// Heal over time: the total (a percentage of the maximum hit points, or an amount) spread over a heal every 0.5 s of
/// game time for the duration, the first at once, each scaled by the mob's heal factor. The percentage form stacks.
/// </summary>
public sealed class MobHealRegenEffect : MobStatusEffect
{
    private readonly int _amount;
    private readonly float _percent;
    private readonly bool _isPercent;
    private readonly WaitSeconds _tickWait = new(MobBurnEffect.kTick, realTime: false);
    private Routine? _ticks;

    public MobHealRegenEffect(float percent, float duration)
        : base(StatusEffectType.HealRegen, duration)
    {
        _percent = percent;
        _isPercent = true;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    public MobHealRegenEffect(int amount, float duration)
        : base(StatusEffectType.HealRegen, duration)
    {
        _amount = amount;
    }

    public float perTick;

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    protected override void OnApply()
    {
        var mob = Mob!;
        var total = _isPercent ? _percent * mob.MaxHp : _amount;
        perTick = (float)(total / (Duration * 2));
        _ticks = mob.StartRoutine(Heals(mob, Duration));
    }

    protected override void OnRemove()
    {
        _ticks?.Stop();
        _ticks = null;
    }

    private IEnumerator Heals(MobController mob, float time)
    {
        while (time > 0)
        {
            mob.Heal((int)Math.Round(perTick * mob.HealFactor, MidpointRounding.ToEven));
            yield return _tickWait;
            time -= MobBurnEffect.kTick;
        }
        _ticks = null;
    }
}
