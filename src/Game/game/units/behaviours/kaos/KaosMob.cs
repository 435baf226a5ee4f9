using Engine;
using game.effects.status.hero;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.kaos;

/// <summary>Kaos as a hero mob: turns to the hero that hit it last and silences it for <see cref="silenceDuration"/> seconds; with no such hero only the sound plays.</summary>
public sealed class KaosMob : BaseHeroMobBehaviour
{
    public SceneObject? impactSilence;
    public float silenceDuration;
    public HeroSilenceEffect? silenceEffect;
    public HeroController? targetHero;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        targetHero = HeroMobFacing.FaceLastHitter(Controller);
    }

    public override bool EndSkillAtCastPoint()
    {
        if (targetHero is { } hero)
        {
            SkillVisual.PlaceAt(impactSilence, hero.Transform.Position);
            silenceEffect = new HeroSilenceEffect(silenceDuration);
            hero.AddStatusEffect(silenceEffect);
        }
        PlaySkillSound();
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }
}
