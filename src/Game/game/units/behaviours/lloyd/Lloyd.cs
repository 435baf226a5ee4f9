using System.Numerics;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.lloyd;

/// <summary>Lloyd drops a heavy block from above onto his first skill target; it hits every mob under it as it lands. His hero mob's skill only stops it.</summary>
public sealed class Lloyd : BaseHeroBehaviour
{
    /// <summary>Height from which the block falls.</summary>
    public const float kDropHeight = 5;

    public LloydSkill? bullet;

    /// <summary>Percent of spell damage of the block.</summary>
    public int baseDamage = 100;

    public float damageReducePercent = 0.5f;
    public float durationBuff = 5;

    public override bool CastSkill()
    {
        PlaySkillSound();
        if (SkillTargetMobs.Count == 0 || SkillVisual.Take(bullet) is not { } block)
        {
            return true;
        }
        var target = SkillTargetMobs[0];
        var p = target.Transform.Position;
        var start = new Vector3(p.X, kDropHeight, p.Z);
        var amount = (int)Math.Round(Data.ScaledDamage * (double)baseDamage, MidpointRounding.ToEven);
        block.Launch(Controller, target, start, default);
        block.SetDamage(new DamageInfo(amount, amount, DamageType.Magic, false, false, 0));
        block.StartFlight();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LloydMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LloydMob>();
        twin.damageReducePercent = damageReducePercent;
        twin.durationBuff = durationBuff;
    }
}
