using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.yol;

/// <summary>Yol as a hero mob: its skill, on clip 3, makes it invulnerable for <see cref="immuneDuration"/> seconds.</summary>
public sealed class YolMob : BaseHeroMobBehaviour
{
    public SceneObject? immuneVfx;
    public float immuneDuration;

    public override int SkillAnimIndex => 3;

    public override bool EndSkillAtCastPoint()
    {
        Controller.AddStatusEffect(new MobInvulnerableEffect(immuneDuration) { vfxTemplate = immuneVfx });
        PlaySkillSound();
        return true;
    }
}
