using Engine;
using game.network.client;
using game.units.heroes;

namespace game.units.behaviours.lonah;

/// <summary>
/// Lonah lays a burning pool on the road point of her target (or of the first mob of the attacked board); the owner of
/// her network view sends the point to every peer, itself included, so each peer lays the same pool. The pool lowers
/// the magic resist of the mobs in it. Her hero mob gives the mobs behind it (and itself when they are too few) magic
/// resist and immunity.
/// </summary>
public sealed class Lonah : BaseHeroBehaviour
{
    public const string SpawnLonahTrapRPCName = nameof(SpawnLonahTrapRPC);

    public LonahTrap? lonahTrap;

    public float lifeTime = 4;

    /// <summary>Magic-resist reduction given to the mobs in the pool.</summary>
    public float magicResistReduce = 0.2f;

    /// <summary>Percent of spell damage the pool deals per second.</summary>
    public int spellPower = 100;

    /// <summary>Mobs the hero mob buffs at level 1; one more every two levels.</summary>
    public int alliesGainBuff = 2;

    public float magicResist = 0.3f;
    public float buffDuration = 3;

    /// <summary>Visual of the immunity the hero mob gives.</summary>
    public SceneObject? spellShieldVfx;

    private BattleAuthority Authority => BattleAuthority.Current;

    public override void ChooseAimingPoint(out int splineIdx, out float tf) => TargetRoadPoint.Choose(Controller, out splineIdx, out tf);

    public override bool CastSkill()
    {
        var damage = Data.ScaledDamage * spellPower;
        var point = Controller.AimingPoint;
        if (point.splineIdx >= 0 && point.tf >= 0)
        {
            SpawnLonahTrapRPC(point.splineIdx, point.tf, damage, !Authority.IsOnline(Side));
        }
        else if (Controller.Target is { } target)
        {
            Lay(target.Transform.Position, damage);
        }
        return true;
    }

    /// <summary>Local-only: lays the pool at the road point of her own side. Otherwise only the view's owner sends it to every peer, itself included.</summary>
    [RemoteCall]
    public void SpawnLonahTrapRPC(int splineIdx, float tf, float damage, bool localOnly)
    {
        if (!localOnly)
        {
            if (Controller.isLocal && !Authority.SendToAll(Controller.viewId, SpawnLonahTrapRPCName, splineIdx, tf, damage))
            {
                SpawnLonahTrapRPC(splineIdx, tf, damage, true);
            }
            return;
        }
        if (Side is { } side)
        {
            Lay(side.SplinePoint(splineIdx, tf), damage);
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LonahMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LonahMob>();
        twin.allyAmount = alliesGainBuff + (heroMob.Data.level - 1) / 2;
        twin.magicResistPercent = magicResist;
        twin.buffDuration = buffDuration;
        twin.spellShieldVfx = spellShieldVfx;
    }

    private void Lay(System.Numerics.Vector3 point, float damage)
    {
        if (SkillVisual.Take(lonahTrap) is not { } pool)
        {
            return;
        }
        pool.PlaceWithDamage(Controller, point, damage, lifeTime);
        pool.magicResistReduce = magicResistReduce;
        PlaySkillSound();
    }
}
