using Engine;
using game.effects.buffs.mob;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.ragnar;

/// <summary>
/// Ragnar as a hero mob: its skill makes every hero of the board it walks on attack it while it takes less damage; it
/// gains no mana meanwhile, and the taunt ends when its time is up, when its buffs are cleared or when it leaves play.
/// </summary>
public sealed class RagnarMob : BaseHeroMobBehaviour
{
    public SceneObject? tauntObj;
    public float damageReduce;
    public float damageReductionDuration = 3;
    public bool taunting;

    private MobDamageReduceBuff? _buff;
    private LateExecutionHandle? _endCall;
    private readonly Action _endTaunt;

    /// <summary>The taunt's delayed end is made with the behaviour rather than at each cast.</summary>
    public RagnarMob() => _endTaunt = EndTaunt;

    protected override bool Reusable => true;

    public override bool CanGainMana => !taunting;

    public override void OnSpawn()
    {
        base.OnSpawn();
        tauntObj?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        _buff = new MobDamageReduceBuff(damageReduce);
        Controller.AddBuff(_buff);
        Side?.SetHeroMob(Controller);
        taunting = true;
        tauntObj?.SetActive(true);
        Executor.Stop(_endCall);
        _endCall = Executor.RunAfterDelay(damageReductionDuration, _endTaunt);
        PlaySkillSound();
        return true;
    }

    /// <summary>While taunting: the board's heroes let go of it, the buff and the visual go and the pending end is dropped.</summary>
    private void EndTaunt()
    {
        if (!taunting)
        {
            return;
        }
        if (Side?.ForcedTarget == Controller)
        {
            Side.SetHeroMob(null);
        }
        if (_buff is not null)
        {
            Controller.RemoveBuff(_buff);
            _buff = null;
        }
        taunting = false;
        tauntObj?.SetActive(false);
        Executor.Stop(_endCall);
        _endCall = null;
    }

    /// <summary>The taunt's buff, pending end and visual of the spawn's model are let go.</summary>
    protected override void Clear()
    {
        Executor.Stop(_endCall);
        _endCall = null;
        _buff = null;
        taunting = false;
        tauntObj = null;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        EndTaunt();
    }

    public override void OnBuffsCleared()
    {
        base.OnBuffsCleared();
        EndTaunt();
    }
}
