using game.effects.traps;
using game.units.heroes;

namespace game.units.behaviours.fahn;

/// <summary>
/// Fahn's skill bullet deals no damage of its own: the mob it leaves alive is linked with the mobs that follow it
/// closely (one link of several mobs more by level), or slowed when none follows. Her hero mob lays smoke by a hero of
/// the board it walks that blinds every hero inside.
/// </summary>
public sealed class Fahn : BaseHeroBehaviour
{
    public FahnBullet? fahnBullet;

    /// <summary>Slow amount when no link forms.</summary>
    public float slowValue = 0.4f;

    /// <summary>Seconds of the slow or of the link.</summary>
    public float slowDuration = 3;

    /// <summary>Distance within which following mobs join the link.</summary>
    public float rangeSearch = 3;

    /// <summary>Share ratio of the link.</summary>
    public float damageLink = 0.2f;

    /// <summary>Mobs in a link, the hit mob included, by the hero's level.</summary>
    public ValueGrowable target = new(2, 0.5f);

    /// <summary>Seconds of the smoke and of the blindness it gives.</summary>
    public float blindDuration = 2;

    public CountdownSkill? vfxSmoke;

    public override bool CastSkill()
    {
        if (SkillVisual.Take(fahnBullet) is { Bullet: { } bullet } effect)
        {
            effect.SlowValue = slowValue;
            effect.SlowDuration = slowDuration;
            effect.RangeSearch = rangeSearch;
            effect.TargetCount = (int)target.ValueAt(Data.Level);
            effect.DamageLink = damageLink;
            bullet.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, default);
            bullet.StartFlight();
        }
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<FahnMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<FahnMob>();
        twin.blindDuration = blindDuration;
        twin.vfxSmoke = vfxSmoke;
    }
}
