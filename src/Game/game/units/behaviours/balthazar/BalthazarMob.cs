using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.balthazar;

/// <summary>Balthazar as a hero mob: a new life that is not a clone's starts hasted.</summary>
public sealed class BalthazarMob : BaseHeroMobBehaviour
{
    public float hasteDuration;
    public float hasteSpeed;

    protected override bool Reusable => true;

    public override void OnSpawn()
    {
        base.OnSpawn();
        if (Controller.IsClone || !Controller.IsFreshSpawn)
        {
            return;
        }
        Controller.AddStatusEffect(MobHasteEffect.Take(hasteSpeed, hasteDuration));
        PlaySkillSound();
    }
}
