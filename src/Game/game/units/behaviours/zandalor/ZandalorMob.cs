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

    public override bool CanGainMana => !active;

    public override void OnSpawn()
    {
        base.OnSpawn();
        EndCounter();
    }

    public override void OnSkillStart()
    {
        _dodge = new MobDodgeChanceBuff(0, dodgeRatio);
        _magicResist = new MobMagicResistBuff(0, magicRestPercent);
        Controller.AddBuff(_dodge);
        Controller.AddBuff(_magicResist);
        PlaySkillSound();
        counterStrikeVfx?.SetActive(true);
        active = true;
        Executor.Stop(_endCall);
        _endCall = Executor.RunAfterDelay(skillDuration, () =>
        {
            _endCall = null;
            EndCounter();
            Controller.EndSkill();
        });
        Controller.ResetMana();
    }

    /// <summary>Both buffs off, the visual stopped, not active.</summary>
    public void EndCounter()
    {
        if (_dodge is not null)
        {
            Controller.RemoveBuff(_dodge);
            _dodge = null;
        }
        if (_magicResist is not null)
        {
            Controller.RemoveBuff(_magicResist);
            _magicResist = null;
        }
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

    public override void OnDespawn()
    {
        base.OnDespawn();
        Executor.Stop(_endCall);
        _endCall = null;
    }
}
