using Engine;
using game.units.mobs;

namespace game.units.behaviours.lloyd;

/// <summary>Lloyd as a hero mob: his skill only stops him, empties his mana and plays its sound.</summary>
public sealed class LloydMob : BaseHeroMobBehaviour
{
    public float damageReducePercent;
    public float durationBuff;

    protected override bool Reusable => true;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.ResetMana();
        Controller.EndSkill();
    }

    public override bool EndSkillAtCastPoint()
    {
        Log.Info($"Lloyd's hero mob {Controller.viewId} casts.");
        PlaySkillSound();
        return true;
    }
}
