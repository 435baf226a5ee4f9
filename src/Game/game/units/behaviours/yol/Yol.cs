using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.yol;

/// <summary>
/// Yol's skill ascends him until the round changes: his attacks play clip 4 and explode over an area for
/// <see cref="magicDamage"/> percent of spell damage times the ascension's multiplier (<see cref="ascendStep1"/> for
/// the first ascension of a round, up to <see cref="ascendStep2"/> with the skill power factor for the second). He gains
/// no mana after two ascensions in a round. His hero mob turns invulnerable for a while.
/// </summary>
public sealed class Yol : BaseHeroBehaviour
{
    public const int kMaxAscend = 2;

    public SceneObject? ascendVfx;
    public float ascendStep1 = 1;
    public float ascendStep2 = 2;

    /// <summary>Percent of spell damage of an ascended attack's explosion.</summary>
    public int magicDamage = 100;

    /// <summary>Seconds of the hero mob's invulnerability.</summary>
    public float immuneDuration = 2;

    public SceneObject? immuneVfx;

    public bool ascended;
    public int ascendCount;
    public float ascendMultiplier = 1;

    public override int AttackAnimIndex => ascended ? 4 : 1;

    public override bool CanGainMana => ascendCount < kMaxAscend;

    private float LaterStep => ascendStep1 + (ascendStep2 - ascendStep1) * Data.skillMultiplier;

    /// <summary>On: one more ascension, the first of the round at step 1 and a later one at the later step. Off: the count starts again.</summary>
    public void SetAscended(bool on)
    {
        ascended = on;
        ascendVfx?.SetActive(on);
        if (on)
        {
            ascendCount++;
            ascendMultiplier = ascendCount == 1 ? ascendStep1 : LaterStep;
            return;
        }
        ascendCount = 0;
        ascendMultiplier = LaterStep;
    }

    public override void OnActivated()
    {
        base.OnActivated();
        SetAscended(false);
    }

    public override void OnRoundReset()
    {
        Controller.Skins?.PlayAnimationIndex(0);
        base.OnRoundReset();
        SetAscended(false);
        Controller.EmptyMana();
    }

    public override bool CastSkill()
    {
        SetAscended(true);
        PlaySkillSound();
        return true;
    }

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        var damage = Data.ScaledDamage * magicDamage * ascendMultiplier;
        if (bullet is { isAdditionShot: true })
        {
            damage *= bullet.powerMultiply;
        }
        (bullet as YolBullet)?.SetMode(ascended, damage);
        base.OnAttackBullet(bullet);
    }

    public override void CopyStateTo(BaseHeroBehaviour other)
    {
        base.CopyStateTo(other);
        if (other is Yol yol)
        {
            yol.ascended = ascended;
            yol.ascendCount = ascendCount;
            yol.ascendMultiplier = ascendMultiplier;
            yol.ascendVfx?.SetActive(ascended);
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<YolMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<YolMob>();
        twin.immuneVfx = immuneVfx;
        twin.immuneDuration = immuneDuration;
    }
}
