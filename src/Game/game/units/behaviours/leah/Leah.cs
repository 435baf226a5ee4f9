using Engine;
using game.effects.buffs.hero;
using game.effects.traps;
using game.network.client;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.leah;

/// <summary>
/// Leah's normal hits lay feathers on the road. Her first cast boosts her attack speed (no mana meanwhile); when the
/// boost ends her owner casts again, and that second cast calls every feather back through the mobs, empties her mana
/// and drops the boost. A second cast that ends without running (silenced, stunned, or the safety end) still drops
/// the boost. Her hero mob flies over the road for a while.
/// </summary>
public sealed class Leah : BaseHeroBehaviour
{
    public const string RecallFeatherRPCName = nameof(RecallFeatherRPC);

    /// <summary>Percent of spell damage of one feather.</summary>
    public int featherDamage = 20;

    public float boostDuration = 3;

    /// <summary>Percent value of the boost's attack-speed buff.</summary>
    public float attackSpeedBoost = 1;

    /// <summary>Shown while the boost runs.</summary>
    public SceneObject? buffVFX;

    /// <summary>The flying look of the hero mob, a child of the model.</summary>
    public SceneObject? flyingAnimator;

    public float flyingDuration = 2;

    /// <summary>The hero mob's take-off effect, a child of the model.</summary>
    public SceneObject? jumpVfx;

    /// <summary>Feathers laid and not yet recalled, with room made with Leah for the feathers of a few casts.</summary>
    [NonSerialized] public readonly List<FeatherTrap> feathers = new(kFeathersRoom);

    private const int kFeathersRoom = 16;

    // The feathers a recall walks (a feather flying back may leave the list meanwhile).
    [NonSerialized] private readonly List<FeatherTrap> _recalled = new(kFeathersRoom);

    private LateExecutionHandle? _boostEndCall;

    // The recall at the boost's end, made with the behaviour rather than at its first cast.
    private readonly Action _castRecall;
    private HeroAttackSpeedBuff? _speedBuff;

    public Leah() => _castRecall = CastRecall;

    private bool _recallDue;

    public bool IsBoosted { get; private set; }

    public override bool CanGainMana => !IsBoosted;

    /// <summary>The hit of one feather.</summary>
    public DamageInfo FeatherDamage => Controller.CreateDamage(Data.ScaledDamage * featherDamage);

    private BattleAuthority Authority => BattleAuthority.Current;

    public void RemoveFeatherTrap(FeatherTrap feather) => feathers.Remove(feather);

    public override void OnActivated()
    {
        base.OnActivated();
        IsBoosted = false;
        _recallDue = false;
        jumpVfx?.SetActive(false);
        flyingAnimator?.SetActive(false);
    }

    public override bool CastSkill()
    {
        if (!IsBoosted)
        {
            SetBoost(true);
            Controller.Executor.Stop(_boostEndCall);
            _boostEndCall = Controller.Executor.RunAfterDelay(boostDuration, _castRecall);
        }
        else
        {
            RecallFeatherRPC(!Authority.IsOnline(Side));
            SetBoost(false);
        }
        return true;
    }

    /// <summary>The recall cast ended, run or not: the boost is over.</summary>
    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        if (_recallDue)
        {
            SetBoost(false);
        }
    }

    /// <summary>Local-only: the feathers fly back, the mana is emptied and the skill ends. Otherwise it is first sent to the other peers.</summary>
    [RemoteCall]
    public void RecallFeatherRPC(bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(Controller.viewId, RecallFeatherRPCName);
        }
        if (feathers.Count > 0)
        {
            var speed = Controller.bulletTemplate?.speed ?? 14;
            _recalled.AddRange(feathers);
            foreach (var feather in _recalled)
            {
                feather.Setup(speed);
            }
            _recalled.Clear();
            feathers.Clear();
        }
        Controller.EmptyMana();
        Controller.EndSkill();
        PlaySkillSound();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LeahMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LeahMob>();
        twin.flyingAnimator = flyingAnimator;
        twin.flyingDuration = flyingDuration;
        twin.jumpVfx = jumpVfx;
    }

    protected override void OnDisable()
    {
        Controller.Executor.Stop(_boostEndCall);
        _boostEndCall = null;
        buffVFX?.SetActive(false);
        foreach (var feather in feathers)
        {
            feather.SceneObject.SetActive(false);
        }
        feathers.Clear();
        base.OnDisable();
    }

    private void CastRecall()
    {
        _boostEndCall = null;
        _recallDue = true;
        Controller.CastSkillNoTarget();
    }

    private void SetBoost(bool on)
    {
        IsBoosted = on;
        buffVFX?.SetActive(on);
        if (on)
        {
            _speedBuff = SpareSpeedBuffs.Take(attackSpeedBoost);
            Controller.AddBuff(_speedBuff);
            return;
        }
        _recallDue = false;
        if (_speedBuff is { } buff)
        {
            Controller.RemoveBuff(buff);
            SpareSpeedBuffs.Return(buff);
            _speedBuff = null;
        }
    }
}
