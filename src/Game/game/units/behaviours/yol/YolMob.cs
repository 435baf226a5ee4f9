using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.yol;

/// <summary>Yol as a hero mob: its skill, on clip 3, makes it invulnerable for <see cref="immuneDuration"/> seconds.</summary>
public sealed class YolMob : BaseHeroMobBehaviour
{
    public SceneObject? immuneVfx;
    public float immuneDuration;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    public override bool EndSkillAtCastPoint()
    {
        var immune = MobInvulnerableEffect.Take(0, immuneDuration);
        immune.vfxTemplate = immuneVfx;
        Controller.AddStatusEffect(immune);
        PlaySkillSound();
        return true;
    }
}
