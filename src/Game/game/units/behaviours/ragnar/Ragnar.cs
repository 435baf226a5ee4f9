using Engine;
using game.effects.bullets;
using game.network.client;
using game.units.heroes;

namespace game.units.behaviours.ragnar;

/// <summary>
/// Ragnar's skill sends bullets to several mobs: against a rival board they heal the rival's mobs (so they press the
/// rival harder), without one they damage the mobs of his own road with twice the amount. Online the owner sends the
/// targets' view ids to the other peer, and each peer fires the same bullets. His hero mob taunts the heroes of the
/// board it walks on.
/// </summary>
public sealed class Ragnar : BaseHeroBehaviour
{
    public const string PlayHealAlliesRPCName = nameof(PlayHealAlliesRPC);

    public HealBullet? bulletHealing;
    public HealBullet? bulletDamage;

    /// <summary>Targets at level 1; one more every two levels.</summary>
    public int targetAmount = 2;

    /// <summary>Percent of spell damage healed per target.</summary>
    public int baseHeal = 100;

    public SceneObject? tauntObj;

    /// <summary>The hero mob's damage reduction while it taunts, by its level.</summary>
    public ValueGrowable damageReducePercents = new(0.3f, 0.05f);

    /// <summary>Seconds of the hero mob's taunt.</summary>
    public float damageReductionDuration = 3;

    /// <summary>The mobs of the last target choice.</summary>
    public List<MobController> targets = new();

    /// <summary>The last target choice was the rival's mobs, to be healed.</summary>
    public bool healMode;

    public int TargetCount => targetAmount + (Data.Level - 1) / 2;

    public override List<MobController> FindSkillTargets(int count)
    {
        var n = TargetCount;
        if (Side?.Opponent is { isRival: true } && Controller.AttackedSide?.Opponent is { } rival)
        {
            healMode = true;
            targets = EmptiedSkillTargets();
            rival.TakeMobs(n, targets);
        }
        else
        {
            healMode = false;
            targets = base.FindSkillTargets(n);
        }
        return targets;
    }

    public override bool CastSkill()
    {
        var amount = (int)Math.Round(Data.ScaledDamage * (double)baseHeal, MidpointRounding.ToEven);
        if (BattleAuthority.Current.IsOnline(Side))
        {
            PlayHealAlliesRPC(SkillTargetMobs.Select(mob => mob.viewId).ToArray(), healMode, amount, false);
        }
        else
        {
            DealHealOrDamage(SkillTargetMobs, healMode, amount);
        }
        PlaySkillSound();
        return true;
    }

    /// <summary>Unless local-only, sent to the other peers first; then the mobs of those view ids on Ragnar's board (the rival's in heal mode) take the bullets.</summary>
    [RemoteCall]
    public void PlayHealAlliesRPC(int[] viewIds, bool heal, int amount, bool localOnly)
    {
        if (!localOnly)
        {
            BattleAuthority.Current.Send(Controller.viewId, PlayHealAlliesRPCName, viewIds, heal, amount);
        }
        var board = heal ? Side?.Opponent : Side;
        if (board is not null)
        {
            DealHealOrDamage(board.FindMobsByViewIds(viewIds).ToList(), heal, amount);
        }
    }

    /// <summary>A healing bullet of the amount to each mob in heal mode; otherwise one damaging bullet of twice the amount to each.</summary>
    public void DealHealOrDamage(IReadOnlyList<MobController> mobs, bool heal, int amount)
    {
        var hit = heal ? default : Controller.CreateDamage(2 * amount);
        for (var i = 0; i < mobs.Count; i++)
        {
            var mob = mobs[i];
            if (SkillVisual.Take(heal ? bulletHealing : bulletDamage) is not { Bullet: { } bullet } effect)
            {
                continue;
            }
            effect.HealEnabled = heal;
            effect.HealAmount = heal ? amount : 0;
            bullet.Launch(Controller, mob, Controller.GunPoint.Position, hit);
            bullet.StartFlight();
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<RagnarMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<RagnarMob>();
        twin.tauntObj = tauntObj;
        twin.damageReduce = damageReducePercents.ValueAt(heroMob.Data.level);
        twin.damageReductionDuration = damageReductionDuration;
    }
}
