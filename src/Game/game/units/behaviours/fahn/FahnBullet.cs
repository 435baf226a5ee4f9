using game.battle.board;
using game.effects.bullets;
using game.effects.status.mob;

namespace game.units.behaviours.fahn;

/// <summary>
/// The effect of Fahn's skill bullet: a mob the hit leaves alive is linked with up to <see cref="TargetCount"/> - 1
/// mobs that follow it within <see cref="RangeSearch"/> and are not immune, the link hidden; with none it is slowed.
/// </summary>
public sealed class FahnBullet : BaseBulletEffect
{
    public float SlowValue { get; set; }

    public float SlowDuration { get; set; }

    public float RangeSearch { get; set; }

    public int TargetCount { get; set; }

    [NonSerialized] private readonly List<MobController> _line = new(CharacterController.kUnitListRoom);

    public float DamageLink { get; set; }

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        var line = _line;
        line.Clear();
        OwnerController?.NextMobsInLine(mob, TargetCount - 1, RangeSearch, targetableOnly: false, line);
        if (line.Count == 0)
        {
            mob.AddStatusEffect(MobSlowEffect.Take(SlowValue, SlowDuration));
            return;
        }
        var link = MobLinkEffect.Take(line, DamageLink, SlowDuration);
        link.hideVfx = true;
        mob.AddStatusEffect(link);
    }
}
