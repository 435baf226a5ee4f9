using Engine;
using game.battle.board;
using game.effects.buffs.hero;
using game.effects.bullets;
using game.units.heroes;
using kolra;

namespace game.units.behaviours.karla;

/// <summary>
/// Karla's skill boosts her attack speed for <see cref="bouncingDuration"/> seconds, during which each normal shot
/// bounces on to the next mobs, losing a share of its damage at each bounce, and she gains no mana; switching her off
/// ends the boost. Her hero mob gives itself an immunity that blocks one harmful effect.
/// </summary>
public sealed class Karla : BaseHeroBehaviour
{
    /// <summary>Bounces of a boosted shot.</summary>
    public int bouncingCount = 2;

    /// <summary>Seconds the boost lasts.</summary>
    public int bouncingDuration = 4;

    /// <summary>Share of damage lost at each bounce.</summary>
    public float damageReduction = 0.3f;

    /// <summary>Percent value of the boost's attack-speed buff.</summary>
    public float attackSpeedBoost = 1;

    /// <summary>Shown while the boost runs, a child of the model.</summary>
    public SceneObject? buffVFX;

    public SceneObject? shieldVFXTemplate;

    public bool isBoosted;

    [NonSerialized] public readonly List<HeroAttackSpeedBuff> speedBuffs = new(CharacterController.kUnitListRoom);

    private LateExecutionHandle? _boostEndCall;

    // The boost's end, made with the behaviour rather than at its first cast.
    private readonly Action _endBoost;

    public Karla() => _endBoost = () => SetBoost(false);

    public override bool CanGainMana => !isBoosted;

    public void SetBoost(bool on)
    {
        isBoosted = on;
        buffVFX?.SetActive(on);
        if (on)
        {
            var buff = SpareSpeedBuffs.Take(attackSpeedBoost);
            Controller.AddBuff(buff);
            speedBuffs.Add(buff);
            return;
        }
        foreach (var buff in speedBuffs)
        {
            Controller.RemoveBuff(buff);
            SpareSpeedBuffs.Return(buff);
        }
        speedBuffs.Clear();
    }

    public override bool CastSkill()
    {
        SetBoost(true);
        StopBoostEnd();
        _boostEndCall = Controller.Executor.RunAfterDelay(bouncingDuration, _endBoost);
        PlaySkillSound();
        return true;
    }

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        base.OnAttackBullet(bullet);
        if (isBoosted && bullet is KarlaBullet shot)
        {
            shot.MakeBouncing(bouncingCount);
            shot.damageReduction = damageReduction;
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<KarlaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<KarlaMob>().shieldVFXTemplate = shieldVFXTemplate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isBoosted || speedBuffs.Count > 0)
        {
            SetBoost(false);
        }
        StopBoostEnd();
    }

    private void StopBoostEnd()
    {
        if (_boostEndCall is not null)
        {
            Controller.Executor.Stop(_boostEndCall);
            _boostEndCall = null;
        }
    }
}
