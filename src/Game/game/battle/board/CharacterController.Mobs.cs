using Engine;
using game.effects.status;
using game.units;
using kolra.userdata.heroes;

namespace game.battle.board;

/// <summary>Tracking the mobs on the side's roads and answering target, neighbour, random and range queries in road order.</summary>
public partial class CharacterController
{
    /// <summary>
    /// The mob walks this side's spline of the index (spline 0 outside the array) from the distance, reporting its
    /// control points, road end and death to this side; a paused side halts it at once. Mobs launched in turn take the
    /// bar rows in turn.
    /// </summary>
    public void LaunchMob(MobController mob, int splineIndex, float distance)
    {
        mob.SetBarRow(launchedMobs++);
        mob.isLocal = isMC;
        mob.StartOnSpline(GetSpline(splineIndex), distance);
        SetMobCallbacks(mob);
        mob.side = this;
        mob.Activate();
        ownMobs.Add(mob);
        mobs.Add(mob);
        if (paused)
        {
            mob.Pause();
        }
        onMobCreate(mob);
    }

    /// <summary>The mob reports to this side and joins its targets without being one of its own mobs.</summary>
    public void TrackMob(MobController mob)
    {
        SetMobCallbacks(mob);
        mobs.Add(mob);
    }

    /// <summary>A mob of the partner side that this side's heroes may attack too.</summary>
    public void AddSharedMob(MobController mob)
    {
        if (!sharedMobs.Contains(mob))
        {
            sharedMobs.Add(mob);
        }
        if (!mobs.Contains(mob))
        {
            mobs.Add(mob);
        }
    }

    public void RemoveSharedMob(MobController mob)
    {
        sharedMobs.Remove(mob);
        if (!ownMobs.Contains(mob))
        {
            mobs.Remove(mob);
        }
    }

    /// <summary>
    /// The mob disappears and leaves every list of the side; an active mob of an online side that did not go
    /// through the network is released there.
    /// </summary>
    public void RemoveMob(MobController mob, bool fromNetwork)
    {
        var wasActive = mob.active;
        mob.Disappear();
        if (wasActive && online && !fromNetwork)
        {
            ReleaseNetworkMob(mob);
        }
        mobs.Remove(mob);
        ownMobs.Remove(mob);
        sharedMobs.Remove(mob);
        syneryEffects?.RemoveMob(mob);
        Partner?.syneryEffects?.RemoveMob(mob);
    }

    private readonly Action<MobController, SplineMoveArgs> _onMobControlPoint;
    private readonly Action<MobController> _onMobReachedEnd;
    private readonly Action<MobController> _onMobKilled;
    [NonSerialized] private readonly List<MobController> _randomPicks = new(kUnitListRoom);

    // The mobs in road order that the line searches walk, filled afresh by each search.
    [NonSerialized] private readonly List<MobController> _line = new(kUnitListRoom);

    /// <summary>Follows the mob's road, end and death, once each (the handlers are made with the board).</summary>
    private void SetMobCallbacks(MobController mob)
    {
        mob.onControlPointReached -= _onMobControlPoint;
        mob.onControlPointReached += _onMobControlPoint;
        mob.onEndPath -= _onMobReachedEnd;
        mob.onEndPath += _onMobReachedEnd;
        mob.onDead -= _onMobKilled;
        mob.onDead += _onMobKilled;
    }

    /// <summary>None for priority None or no mobs; a forced target wins; otherwise the selector's pick in road order.</summary>
    public MobController? FindTarget(HeroTargetType priority)
    {
        if (priority == HeroTargetType.None || mobs.Count == 0)
        {
            return null;
        }
        if (forcedTarget is not null)
        {
            return forcedTarget;
        }
        if (priority == HeroTargetType.Front)
        {
            RefreshMobOrder();
        }
        return MobTargetSelector.Select(mobs, priority, Random);
    }

    /// <summary>Sorts the mobs nearest the end of their road first, at most every 0.3 s of game time.</summary>
    public void RefreshMobOrder()
    {
        if (Time.Now <= nextMobSortTime)
        {
            return;
        }
        SortMobsByRemainingDistance();
        nextMobSortTime = Time.Now + 0.3f;
    }

    /// <summary>A stable insertion sort on keys read once per mob, into buffers kept between sorts.</summary>
    private void SortMobsByRemainingDistance()
    {
        mobSortKeys.Clear();
        for (var i = 0; i < mobs.Count; i++)
        {
            mobSortKeys.Add(mobs[i].RemainingDistance);
        }
        for (var i = 1; i < mobs.Count; i++)
        {
            var mob = mobs[i];
            var key = mobSortKeys[i];
            var j = i - 1;
            while (j >= 0 && mobSortKeys[j].CompareTo(key) > 0)
            {
                mobs[j + 1] = mobs[j];
                mobSortKeys[j + 1] = mobSortKeys[j];
                j--;
            }
            mobs[j + 1] = mob;
            mobSortKeys[j + 1] = key;
        }
    }

    /// <summary>
    /// At most n of the mobs, targetable or not, into <paramref name="list"/> (emptied first): the weakest by current hit
    /// points, mobs of equal hit points in road order; all of them in road order when n covers them.
    /// </summary>
    public void TakeMobs(int n, List<MobController> list)
    {
        list.Clear();
        list.AddRange(mobs);
        if (n >= list.Count)
        {
            return;
        }
        for (var i = 1; i < list.Count; i++)
        {
            var mob = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j].hp > mob.hp; j--)
            {
                list[j + 1] = list[j];
            }
            list[j + 1] = mob;
        }
        list.RemoveRange(Math.Max(0, n), list.Count - Math.Max(0, n));
    }

    /// <summary>At most n mobs without a hit counter, lowest effective magic hit points first, into <paramref name="list"/> (emptied first).</summary>
    public void SelectMobs(int n, bool targetableOnly, List<MobController> list)
    {
        list.Clear();
        for (var i = 0; i < mobs.Count; i++)
        {
            if ((!targetableOnly || mobs[i].targetable) && mobs[i].hitCount == 0)
            {
                list.Add(mobs[i]);
            }
        }
        if (n < list.Count)
        {
            list.Sort(static (a, b) => a.EffectiveMagicHp.CompareTo(b.EffectiveMagicHp));
            list.RemoveRange(n, list.Count - n);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with up to n mobs behind the mob; with a range, only those within it and without the
    /// Immuneable status.
    /// </summary>
    public void NextMobsInLine(MobController mob, int n, float range, bool targetableOnly, List<MobController> into)
    {
        MobsAfter(mob, n, range, targetableOnly, into);
        if (range > 0)
        {
            into.RemoveAll(static other => other.HasEffect(StatusEffectType.Immuneable));
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> (emptied first) with up to n mobs behind the mob (further from the end of the road),
    /// in road order; with a range, only those within it.
    /// </summary>
    public void MobsAfter(MobController mob, int n, float range, bool targetableOnly, List<MobController> into)
    {
        into.Clear();
        var line = OrderedLine(targetableOnly);
        var index = line.IndexOf(mob);
        if (index >= 0)
        {
            AddWithinRange(line, index, index + n + 1, mob, range, into);
        }
    }

    /// <summary>Up to n mobs directly in front of the mob, in road order; with a range, only those within it.</summary>
    public List<MobController> MobsAhead(MobController mob, int n, float range, bool targetableOnly)
    {
        var line = OrderedLine(targetableOnly);
        var index = line.IndexOf(mob);
        if (index < 0)
        {
            return [];
        }
        var start = Math.Max(0, index - n);
        return WithinRange(line, start, index, mob, range);
    }

    /// <summary>The mob right behind, or none.</summary>
    public MobController? NextMob(MobController mob, bool targetableOnly) => Neighbour(mob, 1, targetableOnly);

    /// <summary>The mob right in front, or none.</summary>
    public MobController? PreviousMob(MobController mob, bool targetableOnly) => Neighbour(mob, -1, targetableOnly);

    /// <summary>Up to n distinct random targetable mobs, none of the excepted.</summary>
    public List<MobController> RandomMobs(int n, ICollection<MobController>? excepts = null)
    {
        var picked = new List<MobController>();
        AddRandomDistinct(nonBossOnly: false, n, excepts, null, picked);
        return picked;
    }

    /// <summary>Adds to <paramref name="into"/> up to n distinct random targetable mobs other than <paramref name="except"/>, drawn as <see cref="RandomMobs"/> draws them.</summary>
    public void AddRandomMobs(int n, MobController? except, List<MobController> into) =>
        AddRandomDistinct(nonBossOnly: false, n, null, except, into);

    /// <summary>Up to n distinct random targetable mobs that are neither clones nor bosses, none of the excepted.</summary>
    public List<MobController> GetRandomNonBossMobs(int n, ICollection<MobController>? excepts = null)
    {
        var picked = new List<MobController>();
        AddRandomDistinct(nonBossOnly: true, n, excepts, null, picked);
        return picked;
    }

    /// <summary>Adds to <paramref name="into"/> up to n mobs drawn as <see cref="GetRandomNonBossMobs"/> draws them.</summary>
    public void AddRandomNonBossMobs(int n, List<MobController> into) => AddRandomDistinct(nonBossOnly: true, n, null, null, into);

    /// <summary>The mobs within range of the mob, the mob itself included when it passes the filter.</summary>
    public List<MobController> FindMobsInRange(MobController mob, float range, bool targetableOnly) =>
        MobsNear(mob.Transform, range, targetableOnly).ToList();

    /// <summary>Adds to <paramref name="into"/> the mobs <see cref="MobsNear"/> yields, in the same order.</summary>
    public void AddMobsNear(Transform point, float range, bool targetableOnly, List<MobController> into)
    {
        foreach (var mob in mobs)
        {
            if ((!targetableOnly || mob.targetable) && System.Numerics.Vector3.Distance(mob.Transform.Position, point.Position) <= range)
            {
                into.Add(mob);
            }
        }
    }

    public IEnumerable<MobController> MobsNear(Transform point, float range, bool targetableOnly) =>
        Source(targetableOnly).Where(mob => System.Numerics.Vector3.Distance(mob.Transform.Position, point.Position) <= range);

    public MobController? FindMobByViewId(int viewId) => mobs.Find(mob => mob.viewId == viewId);

    public IEnumerable<MobController> FindMobsByViewIds(int[] viewIds) => mobs.Where(mob => viewIds.Contains(mob.viewId));

    private IEnumerable<MobController> Source(bool targetableOnly) => targetableOnly ? mobs.Where(mob => mob.targetable) : mobs;

    private List<MobController> OrderedLine(bool targetableOnly)
    {
        RefreshMobOrder();
        _line.Clear();
        foreach (var mob in mobs)
        {
            if (!targetableOnly || mob.targetable)
            {
                _line.Add(mob);
            }
        }
        return _line;
    }

    private MobController? Neighbour(MobController mob, int offset, bool targetableOnly)
    {
        var line = OrderedLine(targetableOnly);
        var index = line.IndexOf(mob);
        var other = index + offset;
        return index < 0 || other < 0 || other >= line.Count ? null : line[other];
    }

    /// <summary>The line's mobs from <paramref name="start"/> up to before <paramref name="end"/>, the mob itself left out; with a range, only those within it of the mob.</summary>
    private static List<MobController> WithinRange(List<MobController> line, int start, int end, MobController mob, float range)
    {
        var found = new List<MobController>(Math.Max(0, Math.Min(end, line.Count) - start));
        AddWithinRange(line, start, end, mob, range, found);
        return found;
    }

    private static void AddWithinRange(List<MobController> line, int start, int end, MobController mob, float range, List<MobController> into)
    {
        for (var i = start; i < Math.Min(end, line.Count); i++)
        {
            var other = line[i];
            if (other != mob && (range <= 0 || System.Numerics.Vector3.Distance(other.Transform.Position, mob.Transform.Position) <= range))
            {
                into.Add(other);
            }
        }
    }

    /// <summary>
    /// Gathers the candidates in line order into a list the board keeps, shuffles its first n places with the world's
    /// random stream and adds them to <paramref name="into"/>.
    /// </summary>
    private void AddRandomDistinct(bool nonBossOnly, int n, ICollection<MobController>? excepts, MobController? except, List<MobController> into)
    {
        var pool = _randomPicks;
        pool.Clear();
        foreach (var mob in mobs)
        {
            if (mob.targetable && (!nonBossOnly || (!mob.IsClone && !mob.IsBoss)) && mob != except && (excepts is null || !excepts.Contains(mob)))
            {
                pool.Add(mob);
            }
        }
        var count = Math.Min(n, pool.Count);
        for (var i = 0; i < count; i++)
        {
            var j = Random.Range(i, pool.Count);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }
        for (var i = 0; i < count; i++)
        {
            into.Add(pool[i]);
        }
        pool.Clear();
    }
}
