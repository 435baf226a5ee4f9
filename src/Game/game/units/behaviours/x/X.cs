using Engine;
using game.effects;
using game.effects.bullets;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.x;

/// <summary>
/// X strikes one mob with a multiple of his attack damage; a mob at or below <see cref="healPercent"/> of its maximum
/// hit points is executed (never a boss, which takes <see cref="damageMultiplyOnBoss"/> instead). Each kill but the
/// world boss's fills his mana so that he strikes again at once, a <see cref="damageFalloff"/> share weaker; a strike
/// that leaves its mob alive, a normal attack or a new life starts a fresh chain. His hero mob dives out of reach.
/// </summary>
public sealed class X : BaseHeroBehaviour
{
    public SkillMissle? skillMissle;
    public SceneObject? muzzleSkill;
    public Transform? muzzlePoint;

    /// <summary>Share taken off the strike after each kill.</summary>
    public float damageFalloff = 0.25f;

    /// <summary>A mob at or below this share of its maximum hit points dies to the strike.</summary>
    public float healPercent = 0.2f;

    /// <summary>Strike damage as a multiple of the attack damage.</summary>
    public float damageMultiply = 3;

    public float damageMultiplyOnBoss = 2;

    public float diveDuration = 2;

    /// <summary>Slow of the hero mob while it dives.</summary>
    public float speedReduce = 0.3f;

    public SceneObject? diveVfx;

    /// <summary>The model shown while the hero mob dives.</summary>
    public SceneObject? divingPyke;

    public DamageInfo skillHit;
    public int chainDamage;
    public bool freshStrike = true;
    public SkillMissle? liveStrike;

    private readonly Action<MobController> _onHit;
    private readonly Action<MobController> _onKill;

    /// <summary>The handlers are made with the behaviour rather than at their first use.</summary>
    public X()
    {
        _onHit = OnMissileHit;
        _onKill = OnMissileKill;
    }

    public override float SkillAnimSpeedFactor => 1.5f;

    public override void OnActivated()
    {
        base.OnActivated();
        freshStrike = true;
        divingPyke?.SetActive(false);
        liveStrike = null;
    }

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        base.OnAttackBullet(bullet);
        freshStrike = true;
    }

    public override List<MobController> FindSkillTargets(int count)
    {
        var targets = EmptiedSkillTargets();
        if (Controller.AttackedSide?.FindTarget(Data.targetType) is { } mob)
        {
            targets.Add(mob);
        }
        return targets;
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.NoDoubleCast = true;
        if (!freshStrike)
        {
            return;
        }
        skillHit = Controller.CreateDamage(Data.AttackDamage * damageMultiply * Data.skillMultiplier);
        chainDamage = skillHit.amount;
        if (SkillTargetMobs.Count == 0)
        {
            return;
        }
        var target = SkillTargetMobs[0];
        if (target.IsBoss)
        {
            var amount = (int)Math.Round(Data.AttackDamage * (double)damageMultiplyOnBoss * Data.skillMultiplier, MidpointRounding.ToEven);
            skillHit = skillHit with { amount = amount };
            chainDamage = amount;
        }
        else if (target.MaxHp > 0 && target.Hp / (double)target.MaxHp <= healPercent)
        {
            skillHit = skillHit with { amount = int.MaxValue };
        }
    }

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(skillMissle) is { } strike)
        {
            var target = SkillTargetMobs[0];
            Release(liveStrike);
            liveStrike = strike;
            strike.onHitMob += _onHit;
            strike.onKillMob += _onKill;
            strike.Launch(Controller, target, target.Transform.Position, skillHit);
            strike.StartFlight();
        }
        if (muzzleSkill is not null)
        {
            if (muzzlePoint is not null)
            {
                muzzleSkill.Transform.Position = muzzlePoint.Position;
            }
            muzzleSkill.SetActive(true);
        }
        PlaySkillSound();
        return true;
    }

    /// <summary>The strike left its mob alive: the next strike starts a fresh chain and the hero may double-cast again.</summary>
    public void OnMissileHit(MobController mob)
    {
        Release(liveStrike);
        freshStrike = true;
        Controller.NoDoubleCast = false;
        Controller.FireBuffEvent(BuffEventType.CastSkill);
    }

    /// <summary>The strike killed its mob: unless it was the world boss, full mana and the next strike a falloff weaker.</summary>
    public void OnMissileKill(MobController mob)
    {
        Release(liveStrike);
        if (mob is BossController { IsWorldBoss: true })
        {
            return;
        }
        Controller.FillMana();
        freshStrike = false;
        chainDamage -= (int)Math.Round(damageFalloff * (double)chainDamage, MidpointRounding.ToEven);
        skillHit = skillHit with { amount = chainDamage };
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<XMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<XMob>();
        twin.diveDuration = diveDuration;
        twin.speedReduce = speedReduce;
        twin.diveVfx = diveVfx;
        twin.divingPyke = divingPyke;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release(liveStrike);
    }

    /// <summary>The strike loses both handlers and is forgotten.</summary>
    private void Release(SkillMissle? strike)
    {
        if (strike is null)
        {
            return;
        }
        strike.onHitMob -= _onHit;
        strike.onKillMob -= _onKill;
        if (liveStrike == strike)
        {
            liveStrike = null;
        }
    }
}
