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
    public HeroController? targetHero;

    private HeroSilenceEffect? _silence;
    private int _silenceUse;

    /// <summary>The silence of the last cast of the current spawn, until it goes back to the world's spares.</summary>
    public HeroSilenceEffect? silenceEffect => _silence is { } silence && silence.Use == _silenceUse ? silence : null;

    protected override bool Reusable => true;

    protected override void Clear()
    {
        targetHero = null;
        _silence = null;
    }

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
            var silence = HeroSilenceEffect.Take(silenceDuration);
            _silence = silence;
            _silenceUse = silence.Use;
            hero.AddStatusEffect(silence);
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
