using game.effects.buffs.mob;

namespace game.units.behaviours.kennen;

/// <summary>Kennen as a hero mob: its skill raises its dodge chance for a while, gaining no mana meanwhile, and it walks on at once.</summary>
public sealed class KennenMob : ManaPausingHeroMob
{
    public float dodgePercent;
    public float dodgeDuration;

    [NonSerialized] private readonly SpareMobBuffs<MobDodgeChanceBuff> _spares = new(static percent => new MobDodgeChanceBuff(0, percent));

    // The dodge chances of the spawn's casts whose end is still to come, oldest first.
    [NonSerialized] private readonly Queue<MobDodgeChanceBuff> _running = new(SpareMobBuffs<MobDodgeChanceBuff>.kRoom);
    private readonly Action _endDodge;

    /// <summary>The end of a cast's dodge chance is made with the behaviour rather than at each cast.</summary>
    public KennenMob() => _endDodge = EndDodge;

    /// <summary>The dodge chance of the last cast of the current spawn.</summary>
    public MobDodgeChanceBuff? DodgeBuff { get; private set; }

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 0;

    /// <summary>The pending ends stop with the disabled behaviour; their buffs, ended by the mob's clearing, become spares.</summary>
    protected override void Clear()
    {
        while (_running.TryDequeue(out var dodge))
        {
            _spares.Return(dodge);
        }
        DodgeBuff = null;
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        var dodge = _spares.Take(dodgePercent);
        DodgeBuff = dodge;
        Controller.AddBuff(dodge);
        Controller.ResetMana();
        MayGainMana = false;
        _running.Enqueue(dodge);
        Executor.RunAfterDelay(dodgeDuration, _endDodge);
        PlaySkillSound();
        Controller.EndSkill();
    }

    private void EndDodge()
    {
        var dodge = _running.Dequeue();
        Controller.RemoveBuff(dodge);
        _spares.Return(dodge);
        MayGainMana = true;
    }
}
