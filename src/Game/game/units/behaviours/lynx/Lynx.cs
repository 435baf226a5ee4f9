using game.battle.board;
using game.effects.traps;
using game.network.client;
using game.units.heroes;

namespace game.units.behaviours.lynx;

/// <summary>
/// Lynx opens a portal on a random road point of the attacked board, away from the start and the end of the lane; the
/// owner of her network view sends the point to every peer, itself included. The portal throws walking mobs back
/// along the lane. Her hero mob puts up shield walls beside itself.
/// </summary>
public sealed class Lynx : BaseHeroBehaviour
{
    public const string SpawnTeleportTrapRPCName = nameof(SpawnTeleportTrapRPC);

    public TeleportTrap? teleportTrap;

    /// <summary>Portal seconds before the skill power factor.</summary>
    public float lifeTime = 4;

    /// <summary>Distance between entry and exit, by the hero's level.</summary>
    public ValueGrowable disBetweenPort = new(3, 0.5f);

    /// <summary>Mobs the portal can throw back, by the hero's level.</summary>
    public ValueGrowable numberTarget = new(2, 0.5f);

    /// <summary>Lowest share of the lane's length for the portal.</summary>
    public float minPosTrap = 0.3f;

    /// <summary>Highest share of the lane's length for the portal.</summary>
    public float maxPosTrap = 0.95f;

    public CountdownSkill? bulletShield;
    public float protectDuration = 3;

    private BattleAuthority Authority => BattleAuthority.Current;

    /// <summary>A random lane of the attacked side and a distance between its shares <see cref="minPosTrap"/> and <see cref="maxPosTrap"/> of the lane's length.</summary>
    public override void ChooseAimingPoint(out int splineIdx, out float tf)
    {
        (splineIdx, tf) = (-1, -1);
        Controller.AttackedSide?.RandomLanePoint(out splineIdx, out tf, minPosTrap, maxPosTrap);
    }

    public override bool CastSkill()
    {
        var point = Controller.AimingPoint;
        if (point.splineIdx >= 0 && point.tf >= 0)
        {
            SpawnTeleportTrapRPC(point.splineIdx, point.tf, !Authority.IsOnline(Side));
        }
        return true;
    }

    /// <summary>
    /// Local-only: the portal opens at the lane's distance on the attacked side, its exit <see cref="disBetweenPort"/>
    /// nearer the lane's start (at most the start). Otherwise only the view's owner sends it to every peer, itself included.
    /// </summary>
    [RemoteCall]
    public void SpawnTeleportTrapRPC(int splineIdx, float tf, bool localOnly)
    {
        if (!localOnly)
        {
            if (Controller.isLocal && !Authority.SendToAll(Controller.viewId, SpawnTeleportTrapRPCName, splineIdx, tf))
            {
                SpawnTeleportTrapRPC(splineIdx, tf, true);
            }
            return;
        }
        if (Controller.AttackedSide is not { } side || SkillVisual.Take(teleportTrap) is not { } portal)
        {
            return;
        }
        var distance = disBetweenPort.ValueAt(Data.Level);
        var spline = side.GetSpline(splineIdx);
        var entryDistance = spline.ClampDistance(tf);
        portal.ExitPoint = CharacterController.SplineWorldPoint(spline, Math.Max(0, entryDistance - distance));
        portal.EntryDistance = entryDistance;
        portal.TeleportDistance = distance;
        portal.RemainingTargets = (int)numberTarget.ValueAt(Data.Level);
        portal.Lane = splineIdx;
        portal.PlaceAt(Controller, CharacterController.SplineWorldPoint(spline, entryDistance), lifeTime * Data.skillMultiplier);
        PlaySkillSound();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LynxMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LynxMob>();
        twin.bulletShield = bulletShield;
        twin.protectDuration = protectDuration;
    }
}
