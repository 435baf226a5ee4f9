using Engine;
using game.units;
using game.units.heroes;
using kolra;

namespace game.battle.board;

/// <summary>
/// Room units of an online match on this side: a created unit is launched from the state kept for its view id when the
/// connection dropped, else where its package says with its appear effect; a unit whose copy the room gives back while
/// the connection drops keeps its state here for the rejoin.
/// </summary>
public partial class CharacterController
{
    /// <summary>
    /// Launches a room mob: from the state kept for its view id (without an appear effect; paused on a paused side),
    /// else on the road of the index at the distance, with its appear effect when <paramref name="appear"/> is set.
    /// </summary>
    public void LaunchNetworkMob(MobController mob, int splineIndex, float distance, bool appear)
    {
        if (TakeCachedMobData(mob.viewId, out var cached))
        {
            mob.IsFreshSpawn = false;
            LaunchMob(mob, cached.SplineIndex, cached.Distance);
            mob.RestoreFromCache(cached);
            return;
        }
        LaunchMob(mob, splineIndex, distance);
        if (appear)
        {
            PlayAppear(mob, isMC ? s_halfTurn : System.Numerics.Quaternion.Identity);
        }
    }

    /// <summary>
    /// The room gives back the copy of the unit of the view id because the connection dropped or the room was left: a
    /// mob keeps its state under its view id and leaves play unreported; a hero of this peer's own side is guarded so
    /// that its object stays, a hero of the other side leaves it.
    /// </summary>
    public void KeepLostUnit(int viewId)
    {
        RemoveTrackedMob(viewId);
        if (FindMobByViewId(viewId) is { } mob)
        {
            if (mob.active)
            {
                CacheMobData(mob);
            }
            RemoveMob(mob, fromNetwork: true);
        }
        if (FindHeroByViewId(viewId) is not { } hero)
        {
            return;
        }
        if (isMC)
        {
            if (hero.GetComponent<PreventPoolReturn>() is null)
            {
                hero.AddComponent<PreventPoolReturn>();
            }
            return;
        }
        RemoveHero(hero);
    }

    /// <summary>A hero that a rejoin created again took over from the guarded old one, which goes back to its pool.</summary>
    public void ReleaseReplacedHero(HeroController old)
    {
        if (old.GetComponent<PreventPoolReturn>() is not { } guard)
        {
            return;
        }
        World.DestroyImmediate(guard);
        PoolSystem.ReturnObject(old.SceneObject);
    }
}
