using Engine;
using game.battle.board;
using game.effects.buffs.mob;
using game.effects.bullets;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.svasis;

/// <summary>
/// Svasis as a hero mob: with a chance of <see cref="evadePassive"/>, drawn anew after each dodge and hit, it holds a
/// buff that dodges every projectile. Its skill jumps it just behind the mob leading the mobs within 2 units when that
/// mob is 0.2 to 2 ahead, and otherwise hastes it.
/// </summary>
public sealed class SvasisMob : BaseHeroMobBehaviour
{
    public const float kReach = 2;
    public const float kGap = 0.2f;
    public const float kHaste = 0.2f;
    public const float kHasteSeconds = 2;

    public float evadePassive;
    public int layer = Physics.Mask(MobController.kLayer);

    /// <summary>The dodge buff, made at the behaviour's first spawn and held again at each later one.</summary>
    public MobDodgeChanceBuff? evadeBuff;

    [NonSerialized] private readonly List<MobController> _near = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    public override void OnSpawn()
    {
        base.OnSpawn();
        evadeBuff ??= new MobDodgeChanceBuff(0, 1);
        if (Draw() <= evadePassive)
        {
            Controller.AddBuff(evadeBuff);
        }
    }

    /// <summary>A new draw: within the chance the buff is held, otherwise it is taken off.</summary>
    public void RollEvade()
    {
        if (evadeBuff is null)
        {
            return;
        }
        if (Draw() <= evadePassive)
        {
            Controller.AddBuff(evadeBuff);
        }
        else
        {
            Controller.RemoveBuff(evadeBuff);
        }
    }

    public override void OnDodge()
    {
        base.OnDodge();
        RollEvade();
    }

    public override void OnBulletHit(BaseBullet bullet)
    {
        base.OnBulletHit(bullet);
        RollEvade();
    }

    public override bool EndSkillAtCastPoint()
    {
        var leader = Leader(Physics.OverlapSphere(Controller.Transform.Position, kReach, _near, layer));
        var ahead = leader is null ? 0 : leader.PathPosition - Controller.PathPosition;
        if (leader is not null && leader != Controller && ahead is >= kGap and <= kReach)
        {
            Controller.SetPathPosition(leader.PathPosition - kGap);
        }
        else
        {
            Controller.AddStatusEffect(MobHasteEffect.Take(kHaste, kHasteSeconds));
        }
        PlaySkillSound();
        return true;
    }

    /// <summary>The buff leaves the mob (its leaving play has ended it already) and the mobs found near are forgotten.</summary>
    protected override void Clear()
    {
        if (evadeBuff is not null)
        {
            Controller.RemoveBuff(evadeBuff);
        }
        _near.Clear();
    }

    private float Draw() => Side?.Random.Range(0f, 1f) ?? 1;

    /// <summary>The active mob furthest along the path, the first found of equals; none without an active one.</summary>
    private static MobController? Leader(List<MobController> near)
    {
        MobController? leader = null;
        foreach (var mob in near)
        {
            if (mob.active && (leader is null || mob.PathPosition.CompareTo(leader.PathPosition) > 0))
            {
                leader = mob;
            }
        }
        return leader;
    }
}
