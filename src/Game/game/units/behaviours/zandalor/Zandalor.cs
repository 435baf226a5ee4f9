using Engine;
using game.effects.bullets;
using game.units.heroes;
using kolra;

namespace game.units.behaviours.zandalor;

/// <summary>
/// Zandalor's attacks become stun strikes by chance (a window of ten rolls from the board's seeded source, playing
/// clip 3). Each strike adds a stack of attack damage bonus for <see cref="stackDuration"/> seconds after the last one;
/// the strike after <see cref="maxStack"/> stacks deals <see cref="maxStack"/> times its damage and takes the bonus
/// back. His hero mob raises its dodge and magic resist for a while.
/// </summary>
public sealed class Zandalor : BaseHeroBehaviour
{
    public const int kStrikeClip = 3;

    public float stunPercent = 0.2f;
    public float stunDuration = 1;

    /// <summary>Attack damage bonus per stack, by level.</summary>
    public ValueGrowable damageBonus = new(10, 2);

    public int maxStack = 5;
    public float stackDuration = 2.5f;
    public float dodgeRatio = 0.3f;
    public float magicRestPercent = 0.3f;

    /// <summary>Seconds of the hero mob's buffs, by its level.</summary>
    public ValueGrowable skillDuration = new(3, 0.5f);

    public SceneObject? counterStrikeVfx;

    public ChanceBag? strikeBag;
    public bool isStrike;
    public int stacks;

    /// <summary>The attack damage bonus now added by the stacks.</summary>
    public int stackBonus;

    private LateExecutionHandle? _stackTimer;

    // The stacks' drop, made with the behaviour rather than at each strike.
    private readonly Action _resetStacks;

    public Zandalor() => _resetStacks = ResetStacks;

    /// <summary>Asked once before each attack: rolls whether it is a strike.</summary>
    public override int AttackAnimIndex
    {
        get
        {
            isStrike = strikeBag?.Roll() == true;
            return isStrike ? kStrikeClip : 1;
        }
    }

    public override void OnActivated()
    {
        base.OnActivated();
        CancelStackTimer();
        stacks = 0;
        stackBonus = 0;
        counterStrikeVfx?.SetActive(false);
        strikeBag = new ChanceBag(stunPercent, true, Side?.Random ?? new SeededRandom(InstanceId));
    }

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        base.OnAttackBullet(bullet);
        if (bullet is ZandalorBullet strikeBullet)
        {
            strikeBullet.StunDuration = stunDuration;
            strikeBullet.SetStrike(isStrike);
        }
        if (!isStrike || bullet is null || bullet.isAdditionShot)
        {
            return;
        }
        if (stacks >= maxStack)
        {
            bullet.damageInfo = bullet.damageInfo with { amount = bullet.damageInfo.amount * maxStack };
            ResetStacks();
            return;
        }
        stacks++;
        Controller.data.attackBonus.flat -= stackBonus;
        stackBonus = (int)Math.Round(damageBonus.ValueAt(Data.Level), MidpointRounding.ToEven) * stacks;
        Controller.data.attackBonus.flat += stackBonus;
        CancelStackTimer();
        _stackTimer = Controller.Executor.RunAfterDelay(stackDuration, _resetStacks);
    }

    /// <summary>No stacks; the bonus taken back; the pending drop cancelled.</summary>
    public void ResetStacks()
    {
        stacks = 0;
        TakeBonusBack();
        CancelStackTimer();
    }

    public void CancelStackTimer()
    {
        Controller.Executor.Stop(_stackTimer);
        _stackTimer = null;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<ZandalorMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<ZandalorMob>();
        twin.skillDuration = skillDuration.ValueAt(heroMob.Data.level);
        twin.dodgeRatio = dodgeRatio;
        twin.magicRestPercent = magicRestPercent;
        twin.counterStrikeVfx = counterStrikeVfx;
    }

    /// <summary>Leaving play takes the stacks' bonus back and cancels their drop.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        ResetStacks();
    }

    private void TakeBonusBack()
    {
        Controller.data.attackBonus.flat -= stackBonus;
        stackBonus = 0;
    }
}
