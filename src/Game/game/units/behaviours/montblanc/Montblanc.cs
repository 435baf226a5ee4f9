using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.montblanc;

/// <summary>
/// Montblanc's normal shots infect the mobs they hit with a poison that leaves a poison cloud where they die (his
/// skill only plays its sound); his hero mob dashes, unstoppable and free of slows.
/// </summary>
public sealed class Montblanc : BaseHeroBehaviour
{
    /// <summary>Percent of spell damage of the poison per second.</summary>
    public int poisonDamage = 10;

    /// <summary>Percent of spell damage of the cloud left on death.</summary>
    public int trapDamage = 50;

    public float infectDuration = 5;
    public float trapLifeTime = 5;

    /// <summary>Seconds of the hero mob's dash.</summary>
    public float durationMove = 1;

    /// <summary>Speed factor of that dash.</summary>
    public float movementSpeedBoost = 1;

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        if (bullet?.GetComponent<MontBlancBullet>() is { } poison)
        {
            poison.InfectDuration = infectDuration;
            poison.PoisonDamage = Controller.CreatePoisonDamage(Round(Data.ScaledDamage * poisonDamage));
            poison.TrapDamage = Controller.CreatePoisonDamage(Round(Data.ScaledDamage * trapDamage));
            poison.TrapLifeTime = trapLifeTime;
        }
        base.OnAttackBullet(bullet);
    }

    public override bool CastSkill()
    {
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<MontblancMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<MontblancMob>();
        twin.durationMove = durationMove;
        twin.movementSpeedBoost = movementSpeedBoost;
    }

    private static int Round(float amount) => (int)Math.Round((double)amount, MidpointRounding.ToEven);
}
