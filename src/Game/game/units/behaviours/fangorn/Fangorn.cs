using System.Numerics;
using Engine;
using game.effects.bullets;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.fangorn;

/// <summary>
/// Fangorn throws a seed from his gun point onto a road point of the attacked board, where it becomes a sapling trap
/// that bursts on up to <see cref="maxTarget"/> mobs with the skill's damage. The owner of his network view sends the
/// point and the damage to every peer, itself included, so every peer throws the same seed with the same hit. His hero
/// mob hardens and heals a share of its missing hit points over the skill's seconds.
/// </summary>
public sealed class Fangorn : BaseHeroBehaviour
{
    public const string SpawnSaplingTrapRPCName = nameof(SpawnSaplingTrapRPC);

    public SaplingBullet? bullet;

    /// <summary>Speed handed to the sapling.</summary>
    public float movementSpeed = 3;

    /// <summary>Seconds the laid trap stands.</summary>
    public float lifeTimeTrap = 6;

    /// <summary>Skill damage percentage.</summary>
    public int spellPower = 100;

    /// <summary>Most mobs the sapling bursts on.</summary>
    public int maxTarget = 5;

    // The package of a local-only throw, renewed at each and read at once; one sent to the peers is its own.
    [NonSerialized] private readonly DamagePackage _localDamage = new();

    public ParticleEffect? vfxLeafStorm;

    /// <summary>Damage reduction of the hero mob's skill, by its level.</summary>
    public ValueGrowable damageReducePercent = new(0.3f, 0.05f);

    /// <summary>Share of the hero mob's missing hit points its skill heals.</summary>
    public float regenPercent = 0.5f;

    /// <summary>Seconds of the hero mob's skill.</summary>
    public float skillDuration = 4;

    private BattleAuthority Authority => BattleAuthority.Current;

    public override void OnActivated()
    {
        base.OnActivated();
        vfxLeafStorm?.Stop();
    }

    public override bool CastSkill()
    {
        var point = Controller.AimingPoint;
        if (point.splineIdx < 0 || point.tf < 0)
        {
            return true;
        }
        var damage = Controller.CreateDamage(Data.ScaledDamage * spellPower);
        var localOnly = !Authority.IsOnline(Side);
        SpawnSaplingTrapRPC(point.splineIdx, point.tf, localOnly ? _localDamage.Refill(damage) : damage.ToPackage(), localOnly);
        return true;
    }

    /// <summary>Local-only: throws the seed from the gun point at the road point with the packed damage. Otherwise only the view's owner sends it to every peer, itself included.</summary>
    [RemoteCall]
    public void SpawnSaplingTrapRPC(int laneIndex, float position, DamagePackage damage, bool localOnly)
    {
        if (!localOnly)
        {
            if (Controller.isLocal && !Authority.SendToAll(Controller.viewId, SpawnSaplingTrapRPCName, laneIndex, position, damage))
            {
                SpawnSaplingTrapRPC(laneIndex, position, damage, true);
            }
            return;
        }
        if (Controller.AttackedSide is not { } attacked || SkillVisual.Take(bullet) is not { } seed)
        {
            return;
        }
        var target = attacked.SplinePoint(laneIndex, position);
        var offset = target - Transform.Position;
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Transform.Forward;
        var start = Controller.GunPoint.Position;
        seed.Transform.Position = start;
        seed.Transform.LookAt(start + direction);
        seed.Forward = direction;
        seed.MoveSpeed = movementSpeed;
        seed.MaxTargets = maxTarget;
        seed.TrapRadius = seed.saplingTrap?.Sphere.radius ?? 0;
        seed.Launch(Controller, target, damage.ToDamageInfo(), lifeTimeTrap);
        PlaySkillSound();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<FangornMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<FangornMob>();
        twin.vfxLeafStorm = vfxLeafStorm;
        twin.damageReducePercent = damageReducePercent.ValueAt(heroMob.Data.level);
        twin.skillDuration = skillDuration;
        twin.regenPercent = regenPercent;
    }
}
