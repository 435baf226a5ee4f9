using Engine;
using game.units.heroes;

namespace game.units.behaviours.yuumi;

/// <summary>Yuumi's skill does nothing on the board but play its sound; her hero mob jumps onto the nearest free mob within <see cref="findRange"/> and rides it.</summary>
public sealed class Yuumi : BaseHeroBehaviour
{
    public SceneObject? bullet;
    public SceneObject? bulletMob;
    public float findRange = 2;

    /// <summary>The layers searched for a mob to ride.</summary>
    public int layerMob = Physics.Mask(MobController.kLayer);

    public override bool CastSkill()
    {
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<YuumiMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<YuumiMob>();
        twin.findRange = findRange;
        twin.layerMob = layerMob;
    }
}
