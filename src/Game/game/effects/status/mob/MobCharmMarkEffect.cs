using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// A mark that stays until the mob takes magic damage from a hero, then charms it for the charm duration (the charm
/// can still be refused by immunity or by a boss). A longer charm mark replaces a shorter one.
/// </summary>
public sealed class MobCharmMarkEffect : MobMarkEffect
{
    public MobCharmMarkEffect(float charmDuration)
        : base(MarkType.Charmed, 0)
    {
        CharmDuration = charmDuration;
    }

    public float CharmDuration { get; }

    public override BuffEventType TriggerEvent => BuffEventType.OnSkillCast;

    protected override SceneObject? DefaultVfxTemplate => Visuals?.charmMarkedTemplate;

    public override bool ShouldReplace(MobMarkEffect oldMark)
    {
        if (oldMark is MobCharmMarkEffect charm)
        {
            return CharmDuration > charm.CharmDuration;
        }
        Log.Error($"A charm mark met a {oldMark.GetType().Name} under the charm mark type; it replaces it.");
        return true;
    }

    public override void Trigger(MobController mob) => mob.AddStatusEffect(new MobCharmedEffect(CharmDuration));
}
