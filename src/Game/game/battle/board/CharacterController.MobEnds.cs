using Engine;
using game.battle.waves;
using game.effects;
using game.units;

namespace game.battle.board;

/// <summary>
/// How a mob leaves the side (killed, at the end of its road, taken away), how its removal is agreed between peers in
/// an online match, and how its state is kept across a reconnect.
/// </summary>
public partial class CharacterController
{
    /// <summary>The marker of the road control points where a shared segment starts.</summary>
    public const string kSharedPointMarker = "shared";

    private readonly Dictionary<int, CachedMobData> cachedMobs = new();

    /// <summary>The mob's death: it leaves the side, which reports it dead and gone, then fires its KillMob buff event.</summary>
    public void MobKilled(MobController mob)
    {
        RemoveMob(mob, fromNetwork: false);
        onMobDead(mob);
        onMobDisappeared(mob);
        FireBuffEvent(BuffEventType.KillMob);
    }

    /// <summary>The mob reached the end of its road: it leaves the side, which reports the road end and that it is gone.</summary>
    public void MobReachedEnd(MobController mob)
    {
        RemoveMob(mob, fromNetwork: false);
        onMobEndPath(mob);
        onMobDisappeared(mob);
    }

    /// <summary>A boss or projectile took the mob away.</summary>
    public void MobDisappeared(MobController mob)
    {
        RemoveMob(mob, fromNetwork: false);
        onMobDisappeared(mob);
    }

    public void OnMobControlPoint(MobController mob, SplineMoveArgs moveArgs)
    {
        if (moveArgs.Marker == kSharedPointMarker)
        {
            onReachedSharedPoint(mob);
        }
    }

    /// <summary>
    /// The master destroys the mob's room object at once; the main side of another peer asks the master until it is
    /// gone; any other side leaves it to its own peer.
    /// </summary>
    public void ReleaseNetworkMob(MobController mob)
    {
        if (Root.Room is { IsConnectedAndReady: true, IsMasterClient: true } room)
        {
            room.Destroy(mob.viewId);
        }
        else if (isMC)
        {
            MarkMobRemoved(mob);
        }
    }

    /// <summary>The master is asked to remove the mob from half a second on, then every 0.5 s of board clock until it is gone.</summary>
    public void MarkMobRemoved(MobController mob) => removalRequests[mob] = clock + 0.5f;

    /// <summary>The mob's room object was destroyed: its removal request, if any, is answered.</summary>
    public void RemoveTrackedMob(int viewId)
    {
        if (FindMarkedMob(viewId) is { } mob)
        {
            removalRequests.Remove(mob);
        }
    }

    /// <summary>A mob still waiting for its removal, by network view id.</summary>
    public MobController? FindMarkedMob(int viewId) => removalRequests.Keys.FirstOrDefault(mob => mob.viewId == viewId);

    /// <summary>Keeps the state of a mob whose room object is destroyed while the realtime client disconnects.</summary>
    public void CacheMobData(MobController mob)
    {
        GetSplineProgress(mob.Spline ?? GetSpline(0), mob.Distance, out var index, out var distance);
        cachedMobs[mob.viewId] = new CachedMobData(mob.viewId, index, distance, mob.hp, mob.IsReviving, mob.RevivesLeft);
    }

    /// <summary>Returns and forgets the kept state of the view id; false when none is kept.</summary>
    public bool TakeCachedMobData(int viewId, out CachedMobData data) => cachedMobs.Remove(viewId, out data);

    /// <summary>State is kept for the view id: its unit is expected back after a rejoin.</summary>
    public bool HasCachedMobData(int viewId) => cachedMobs.ContainsKey(viewId);
}
