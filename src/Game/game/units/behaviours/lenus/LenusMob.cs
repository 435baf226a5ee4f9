using Engine;
using game.effects.status.mob;

namespace game.units.behaviours.lenus;

/// <summary>
/// Lenus as a hero mob: his skill, cast at once without a clip, cleanses him of every harmful effect and mark under a
/// lasting shield mark and regenerates a share of his maximum hit points; no mana is gained until the regeneration ends.
/// </summary>
public sealed class LenusMob : ManaPausingHeroMob
{
    public float regenDuration;
    public float regenHealPercent;
    public SceneObject? resolveVfx;

    /// <summary>The regeneration of the last cast.</summary>
    public MobHealRegenEffect? RegenEffect { get; private set; }

    public override int SkillAnimIndex => -1;

    public override void OnDespawn()
    {
        base.OnDespawn();
        resolveVfx?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        var regen = new MobHealRegenEffect(regenHealPercent, regenDuration) { hideVfx = true };
        AfterRemoval(regen, () => MayGainMana = true);
        RegenEffect = regen;
        Controller.AddStatusEffect(regen);
        MayGainMana = false;
        Controller.AddStatusEffect(new MobShieldMarkEffect(Controller, 0));
        resolveVfx?.SetActive(true);
        PlaySkillSound();
        return true;
    }
}
