using Engine;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.alena;

/// <summary>Alena as a hero mob: its skill burns a flat amount of mana of the hero that hit it last; without one it burns nothing.</summary>
public sealed class AlenaMob : BaseHeroMobBehaviour
{
    public float manaBurn;
    public SceneObject? bulletMob;

    /// <summary>The hero chosen at the skill start.</summary>
    public HeroController? targetHero;

    protected override bool Reusable => true;

    protected override void Clear() => targetHero = null;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        targetHero = HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        if (targetHero is { IsActive: true } hero)
        {
            SkillVisual.PlaceAt(bulletMob, hero.Transform.Position);
            hero.BurnMana(manaBurn, 0, 0);
            PlaySkillSound();
        }
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }
}
