using game.battle;
using game.effects.bullets;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.kabuki;

/// <summary>
/// Kabuki fills mana only in player-versus-player matches and is never doubled by a double-cast; his skill throws a
/// mob off his road onto the opponent's board: his current target unless it is a clone, a boss or a mini mob, else a
/// random plain mob when the road holds two mobs or more. A boss or a mob with hit lives stays. His hero mob drains
/// the mobs around it and heals by what it took.
/// </summary>
public sealed class Kabuki : BaseHeroBehaviour
{
    public ParabolMissle? parabolBullet;

    /// <summary>Most mobs the hero mob drains.</summary>
    public int numberTarget = 5;

    /// <summary>Share of each drained mob's current hit points.</summary>
    public float percentHealth = 0.02f;

    /// <summary>Factor of the hero mob's ability power in the drain.</summary>
    public int skillPower = 10;

    public override bool CanGainMana => GameManager.Current?.IsPvpMode == true;

    public override void OnActivated()
    {
        base.OnActivated();
        Controller.NoDoubleCast = true;
    }

    public override List<MobController> FindSkillTargets(int count)
    {
        var targets = EmptiedSkillTargets();
        if (Controller.Target is { targetable: true, IsClone: false } target && target is not (BossController or MiniMobController))
        {
            targets.Add(target);
        }
        else if (Controller.AttackedSide is { Mobs.Count: > 1 } attacked)
        {
            attacked.AddRandomNonBossMobs(count, targets);
        }
        return targets;
    }

    public override bool CastSkill()
    {
        var mob = SkillTargetMobs[0];
        if (mob is BossController || mob.hitCount > 0 || Side is not { } side)
        {
            return true;
        }
        SkillVisual.Take(parabolBullet)?.Setup(side, Controller, mob);
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<KabukiMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<KabukiMob>();
        twin.numberTarget = numberTarget;
        twin.percentHealth = percentHealth;
        twin.flatHealth = (int)Math.Round(heroMob.data.AbilityPowerFactor * skillPower, MidpointRounding.ToEven);
    }
}
