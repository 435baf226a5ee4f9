using Engine;
using game.effects.bullets;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.balthazar;

/// <summary>
/// Balthazar lobs a stunning bomb onto the road point of his target (or of the first mob of the attacked board); the
/// owner of his network view sends the point to every peer, itself included, so each peer lobs the same bomb. His
/// hero mob starts each new life hasted.
/// </summary>
public sealed class Balthazar : BaseHeroBehaviour
{
    public const string SpawnBombTrapRPCName = nameof(SpawnBombTrapRPC);

    public ParabolBulllet? bullet;

    /// <summary>The value handed to the bomb at launch (its fuse).</summary>
    public float timeExplosion = 0.5f;

    public float radiusExplosion = 1;

    /// <summary>Stun of the bomb, before the skill power factor.</summary>
    public float timeStun = 1;

    /// <summary>Percent of spell damage of the bomb.</summary>
    public int spellPower = 100;

    /// <summary>Where the lob starts; the gun point when unset.</summary>
    public Transform? skillPoint;

    public float hasteDuration = 3;
    public float hasteSpeed = 0.5f;

    // The package of a local-only lob, renewed at each and read at once; one sent to the peers is its own.
    [NonSerialized] private readonly DamagePackage _localDamage = new();

    private BattleAuthority Authority => BattleAuthority.Current;

    public override void ChooseAimingPoint(out int splineIdx, out float tf) => TargetRoadPoint.Choose(Controller, out splineIdx, out tf);

    public override bool CastSkill()
    {
        var damage = Controller.CreateDamage(spellPower * Data.ScaledDamage);
        var point = Controller.AimingPoint;
        if (point.splineIdx >= 0 && point.tf >= 0)
        {
            var localOnly = !Authority.IsOnline(Side);
            SpawnBombTrapRPC(point.splineIdx, point.tf, localOnly ? _localDamage.Refill(damage) : damage.ToPackage(), localOnly);
        }
        else if (Controller.Target is { } target)
        {
            if (Bomb() is { } bomb)
            {
                bomb.Launch(Controller, target.Transform.Position, _localDamage.Refill(damage).ToDamageInfo(), timeExplosion);
                Arm(bomb);
            }
        }
        return true;
    }

    /// <summary>Local-only: lobs the bomb onto the road point. Otherwise only the view's owner sends it to every peer, itself included.</summary>
    [RemoteCall]
    public void SpawnBombTrapRPC(int splineIdx, float tf, DamagePackage damageInfo, bool localOnly)
    {
        if (!localOnly)
        {
            if (Controller.isLocal && !Authority.SendToAll(Controller.viewId, SpawnBombTrapRPCName, splineIdx, tf, damageInfo))
            {
                SpawnBombTrapRPC(splineIdx, tf, damageInfo, true);
            }
            return;
        }
        if (Bomb() is not { } bomb)
        {
            return;
        }
        bomb.LaunchOnSpline(Controller, splineIdx, tf, damageInfo.ToDamageInfo(), timeExplosion);
        Arm(bomb);
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<BalthazarMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<BalthazarMob>();
        twin.hasteDuration = hasteDuration;
        twin.hasteSpeed = hasteSpeed;
    }

    private ParabolBulllet? Bomb()
    {
        if (SkillVisual.Take(bullet) is not { } bomb)
        {
            return null;
        }
        bomb.LaunchPoint = skillPoint ?? Controller.GunPoint;
        return bomb;
    }

    private void Arm(ParabolBulllet bomb)
    {
        bomb.BombStunDuration = timeStun * Data.skillMultiplier;
        bomb.DetonateRadius = radiusExplosion;
        PlaySkillSound();
    }
}
