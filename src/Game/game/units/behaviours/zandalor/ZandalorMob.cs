using Engine;
using game.effects.buffs.mob;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.zandalor;

/// <summary>Zandalor as a hero mob: its skill, cast while walking, raises its dodge and magic resist for <see cref="skillDuration"/> seconds, during which it gains no mana; clearing its buffs ends it.</summary>
public sealed class ZandalorMob : BaseHeroMobBehaviour
{
    public float skillDuration;
    public float dodgeRatio;
    public float magicRestPercent;
    public SceneObject? counterStrikeVfx;
    public bool active;

    private MobDodgeChanceBuff? _dodge;
    private MobMagicResistBuff? _magicResist;
    private LateExecutionHandle? _endCall;
    [NonSerialized] private readonly SpareMobBuffs<MobDodgeChanceBuff> _spareDodges = new(static percent => new MobDodgeChanceBuff(0, percent));
    [NonSerialized] private readonly SpareMobBuffs<MobMagicResistBuff> _spareResists = new(static percent => new MobMagicResistBuff(0, percent));
    private readonly Action _onCounterOver;

    /// <summary>The counter's timed end is made with the behaviour rather than at each cast.</summary>
    public ZandalorMob() => _onCounterOver = OnCounterOver;

    public override bool CanGainMana => !active;

    protected override bool Reusable => true;

    /// <summary>The buffs of a counter still held become spares (a spare still applied is never taken again).</summary>
    protected override void Clear()
    {
        ForgetBuffs();
        active = false;
        _endCall = null;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        EndCounter();
    }

    public override void OnSkillStart()
    {
        _dodge = _spareDodges.Take(dodgeRatio);
        _magicResist = _spareResists.Take(magicRestPercent);
        Controller.AddBuff(_dodge);
        Controller.AddBuff(_magicResist);
        PlaySkillSound();
        counterStrikeVfx?.SetActive(true);
        active = true;
        Executor.Stop(_endCall);
        _endCall = Executor.RunAfterDelay(skillDuration, _onCounterOver);
        Controller.ResetMana();
    }

    /// <summary>Both buffs off, the visual stopped, not active.</summary>
    public void EndCounter()
    {
        if (_dodge is not null)
        {
            Controller.RemoveBuff(_dodge);
        }
        if (_magicResist is not null)
        {
            Controller.RemoveBuff(_magicResist);
        }
        ForgetBuffs();
        counterStrikeVfx?.SetActive(false);
        active = false;
    }

    public override void OnBuffsCleared()
    {
        base.OnBuffsCleared();
        if (active)
        {
            EndCounter();
            Controller.EndSkill();
        }
    }

    private void OnCounterOver()
    {
        _endCall = null;
        EndCounter();
        Controller.EndSkill();
    }

    private void ForgetBuffs()
    {
        if (_dodge is not null)
        {
            _spareDodges.Return(_dodge);
            _dodge = null;
        }
        if (_magicResist is not null)
        {
            _spareResists.Return(_magicResist);
            _magicResist = null;
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Executor.Stop(_endCall);
        _endCall = null;
    }
}
