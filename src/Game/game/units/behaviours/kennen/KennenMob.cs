using game.effects.buffs.mob;

namespace game.units.behaviours.kennen;

/// <summary>Kennen as a hero mob: its skill raises its dodge chance for a while, gaining no mana meanwhile, and it walks on at once.</summary>
public sealed class KennenMob : ManaPausingHeroMob
{
    public float dodgePercent;
    public float dodgeDuration;

    /// <summary>The dodge chance of the last cast.</summary>
    public MobDodgeChanceBuff? DodgeBuff { get; private set; }

    public override int SkillAnimIndex => 0;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        var dodge = new MobDodgeChanceBuff(0, dodgePercent);
        DodgeBuff = dodge;
        Controller.AddBuff(dodge);
        Controller.ResetMana();
        MayGainMana = false;
        Executor.RunAfterDelay(dodgeDuration, () =>
        {
            Controller.RemoveBuff(dodge);
            MayGainMana = true;
        });
        PlaySkillSound();
        Controller.EndSkill();
    }
}
