using game.battle.board;
using game.units.mobs;

namespace game.units.behaviours.kabuki;

/// <summary>
/// Kabuki as a hero mob: its skill drains up to <see cref="numberTarget"/> mobs within 3 units, each a magic hit of a
/// share of its current hit points plus a flat amount (at least 1), and heals itself by the sum.
/// </summary>
public sealed class KabukiMob : BaseHeroMobBehaviour
{
    /// <summary>Reach of the drain.</summary>
    public const float kRange = 3;

    public int numberTarget;
    public float percentHealth;
    public int flatHealth;
    [NonSerialized] public readonly List<MobController> drainTargets = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    protected override void Clear() => drainTargets.Clear();

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        drainTargets.Clear();
        if (Side is not { } board)
        {
            return;
        }
        board.AddMobsNear(Controller.Transform, kRange, targetableOnly: false, drainTargets);
        drainTargets.Remove(Controller);
        if (drainTargets.Count > Math.Max(0, numberTarget))
        {
            drainTargets.RemoveRange(Math.Max(0, numberTarget), drainTargets.Count - Math.Max(0, numberTarget));
        }
        if (drainTargets.Count > 0)
        {
            HeroMobFacing.Face(Controller, drainTargets[0].Transform.Position);
        }
    }

    public override bool EndSkillAtCastPoint()
    {
        if (Controller.dead && !Controller.active)
        {
            return true;
        }
        var total = 0;
        foreach (var mob in drainTargets)
        {
            if (mob is not { active: true, dead: false })
            {
                continue;
            }
            var amount = (int)Math.Round(Math.Max(1, percentHealth * mob.Hp + flatHealth), MidpointRounding.ToEven);
            mob.TakeDamage(Side, new DamageInfo(amount, amount, DamageType.Magic, false, false, 0));
            total += amount;
        }
        Controller.Heal(total);
        return true;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }
}
