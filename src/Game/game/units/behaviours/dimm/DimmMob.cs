using Engine;
using game.effects.status.hero;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.dimm;

/// <summary>Dimm as a hero mob: turns to the hero that hit it last and confuses it for the seconds of its level.</summary>
public sealed class DimmMob : BaseHeroMobBehaviour
{
    public ValueGrowable confuseDurationMob = new(0, 0);
    public SceneObject? vfxConfuseMob;
    public ParticleEffect? muzzle;
    public HeroController? targetHero;

    protected override bool Reusable => true;

    protected override void Clear() => targetHero = null;

    public override int SkillAnimIndex => 3;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        targetHero = HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        if (targetHero is { } hero)
        {
            muzzle?.Restart();
            SkillVisual.PlaceAt(vfxConfuseMob, hero.Transform.Position);
            hero.AddStatusEffect(HeroConfuseEffect.Take(confuseDurationMob.ValueAt(Controller.Data.level)));
        }
        PlaySkillSound();
        return true;
    }
}
