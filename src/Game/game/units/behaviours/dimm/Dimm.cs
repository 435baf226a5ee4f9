using Engine;
using game.battle.board;
using game.battle;
using game.effects.bullets;
using game.effects.status.hero;
using game.units.heroes;

namespace game.units.behaviours.dimm;

/// <summary>
/// Dimm fills mana only in player-versus-player matches; her skill sends a missile that confuses one random opponent
/// hero that is neither stunned nor disarmed. Her hero mob confuses the hero that hit it last.
/// </summary>
public sealed class Dimm : BaseHeroBehaviour
{
    public TargetHeroMissle? bullet;

    /// <summary>Seconds of the confusion, by the hero's level.</summary>
    public ValueGrowable confuseDuration = new(2, 0.25f);

    /// <summary>Restarted when the skill fires.</summary>
    public ParticleEffect? muzzle;

    /// <summary>Seconds of the confusion the hero mob gives, by its level.</summary>
    public ValueGrowable confuseDurationMob = new(1.5f, 0.25f);

    public SceneObject? vfxConfuseMob;

    /// <summary>The opponent hero chosen for the current skill.</summary>
    public HeroController? confuseTarget;

    // The pick and its working lists, kept so that the retries of a cast make no garbage; the caller copies the pick.
    [NonSerialized] private readonly List<HeroController> _allies = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _free = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<HeroController> _left = new(CharacterController.kUnitListRoom);

    public override bool CanGainMana => GameManager.Current?.IsPvpMode == true;

    public override List<HeroController> FindSkillAllies()
    {
        confuseTarget = null;
        _allies.Clear();
        if (Controller.OpposingSide is not { } opposing)
        {
            return _allies;
        }
        HeroSkillTargets.FreeHeroes(opposing.Heroes, Controller, _free);
        SkillPicks.Distinct(_free, 1, opposing.Random, _allies, _left);
        confuseTarget = _allies.Count > 0 ? _allies[0] : null;
        return _allies;
    }

    public override bool CastSkill()
    {
        if (confuseTarget is not { IsActive: true } target)
        {
            return true;
        }
        var duration = confuseDuration.ValueAt(Data.Level) * Data.skillMultiplier;
        muzzle?.Restart();
        SkillVisual.Take(bullet)?.Launch(target, target.Transform.Position, HeroConfuseEffect.Take(duration));
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<DimmMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<DimmMob>();
        twin.confuseDurationMob = confuseDurationMob;
        twin.vfxConfuseMob = vfxConfuseMob;
        twin.muzzle = muzzle;
    }
}
