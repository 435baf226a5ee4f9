/// <summary>Kennen as a hero mob: its skill raises its dodge chance for a while, gaining no mana meanwhile, and it walks on at once.</summary>
public sealed class KennenMob : BaseHeroMobBehaviour
{
    public float dodgePercent;
    public float dodgeDuration;

    private MobDodgeChanceBuff? _dodgeBuff;
    private bool _mayGainMana = true;

    public override int SkillAnimIndex => 0;

    public override bool CanGainMana => _mayGainMana;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _mayGainMana = true;
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        var dodge = new MobDodgeChanceBuff(0, dodgePercent);
        _dodgeBuff = dodge;
        Controller.AddBuff(dodge);
        Controller.ResetMana();
        _mayGainMana = false;
        Executor.RunAfterDelay(dodgeDuration, () =>
        {
            Controller.RemoveBuff(dodge);
            _mayGainMana = true;
        });
        PlaySkillSound();
        Controller.EndSkill();
    }
}
