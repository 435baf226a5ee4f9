using kolra.util;

namespace kolra.data.definitions;

/// <summary>The records-by-group table shared by group assets and group data.</summary>
internal static class GroupMaps
{
    public static List<TData> GetOrCreate<TData>(Dictionary<int, List<TData>> groupMap, int groupId) =>
        groupMap.GetOrCreate(groupId, static _ => new List<TData>())!;

    /// <summary>
    /// For each group in order, the records of its id in stored order; each record goes to the first group that
    /// takes it, so a repeated group id adds nothing. Records of no listed group are in no list.
    /// </summary>
    public static void Rebuild<TData, TGroup>(Dictionary<int, List<TData>> groupMap, List<TData> datas, List<TGroup> groups, Func<TData, int> groupIdOf)
        where TGroup : BaseData
    {
        groupMap.Clear();
        var remaining = new List<TData>(datas);
        foreach (var group in groups)
        {
            var list = GetOrCreate(groupMap, group.id);
            list.AddRange(remaining.Where(data => groupIdOf(data) == group.id));
            remaining.RemoveAll(list.Contains);
        }
    }
}
