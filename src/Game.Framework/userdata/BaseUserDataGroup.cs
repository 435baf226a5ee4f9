using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.userdata;

/// <summary>
/// Player data made of many small records arranged in groups, each record and each group backed by a static
/// definition: records by definition id, group states by group id, and each group's records in a list rebuilt at
/// load. <see cref="OnLoad"/> drops what lost its definition and creates records for definitions that are new.
/// The operations here neither mark dirty nor notify; the concrete classes do that around them.
/// </summary>
public abstract class BaseUserDataGroup<Data, DataDetail, Group, GroupDetail> : BaseUserData
    where Data : DataObject<DataDetail>
    where DataDetail : BaseData
    where GroupDetail : BaseData
{
    private const string kNoGroupForDefinition = "The group of this definition has no state: create the group first.";
    private const string kNoGroupForId = "This group id has no state: create the group first.";

    public Dictionary<int, Data> datas = new();
    public Dictionary<int, Group> groups = new();

    [JsonIgnore]
    public Dictionary<int, List<Data>> groupDataMap = new();

    public override void OnLoad()
    {
        foreach (var gone in datas.Values.Where(data => FindDetail(data.DetailId) is null || data.Detail is not { } detail || FindGroupDetail(detail) is null).ToList())
        {
            datas.Remove(gone.DetailId);
        }
        foreach (var gone in groups.Keys.Where(groupId => FindGroupDetail(groupId) is null).ToList())
        {
            groups.Remove(gone);
        }
        foreach (var data in datas.Values)
        {
            ListOf(FindGroupDetail(data.Detail!)!.id).Add(data);
        }
        foreach (var groupDetail in GroupDetails())
        {
            if (!AutoCreateNewGroup(groupDetail))
            {
                continue;
            }
            var group = GetOrCreateGroup(groupDetail);
            if (!ShouldUpdateGroup(group))
            {
                continue;
            }
            foreach (var detail in FindDetailsByGroup(groupDetail.id))
            {
                if (!datas.ContainsKey(detail.id) && CanCreateData(detail, group))
                {
                    Add(CreateNew(detail));
                }
            }
        }
    }

    public virtual bool AutoCreateNewGroup(GroupDetail groupDetail) => true;

    public virtual bool CanCreateData(DataDetail detail, Group group) => true;

    public abstract Data CreateNew(DataDetail detail);

    public abstract DataDetail? FindDetail(int id);

    public abstract List<DataDetail> FindDetailsByGroup(int groupId);

    public virtual bool ShouldUpdateGroup(Group group) => true;

    public abstract Group CreateNewGroup(GroupDetail groupDetail);

    public abstract GroupDetail? FindGroupDetail(DataDetail detail);

    public abstract GroupDetail? FindGroupDetail(int groupId);

    public abstract List<GroupDetail> GroupDetails();

    public Group GetOrCreateGroup(GroupDetail groupDetail)
    {
        if (!groups.TryGetValue(groupDetail.id, out var group))
        {
            groups[groupDetail.id] = group = CreateNewGroup(groupDetail);
        }
        return group;
    }

    /// <summary>
    /// Stores the record under its definition id and puts it in its group's list, in place of a record with the same
    /// id. Fails before changing anything when the record's group has no state.
    /// </summary>
    public void Add(Data data)
    {
        var list = FindByGroup(GroupDetailOf(data));
        if (datas.TryGetValue(data.DetailId, out var replaced))
        {
            var at = list.IndexOf(replaced);
            if (at >= 0)
            {
                list[at] = data;
                datas[data.DetailId] = data;
                return;
            }
        }
        datas[data.DetailId] = data;
        list.Add(data);
    }

    public void Remove(Data data)
    {
        var list = FindByGroup(GroupDetailOf(data));
        datas.Remove(data.DetailId);
        list.Remove(data);
    }

    public bool Contains(int id) => datas.ContainsKey(id);

    public Data? Find(int id) => datas.GetValueOrDefault(id);

    /// <summary>The live list of the group's records; fails when the definition is missing or its group has no state.</summary>
    public List<Data> FindByGroup(GroupDetail? groupDetail) =>
        groupDetail is not null && groups.ContainsKey(groupDetail.id) ? ListOf(groupDetail.id) : throw new NullReferenceException(kNoGroupForDefinition);

    /// <summary>Without a filter the live list of the group's records, with one a new list of those that match.</summary>
    public List<Data> FindByGroup(int groupId, Func<Data, bool>? filter = null)
    {
        if (!groups.ContainsKey(groupId))
        {
            throw new NullReferenceException(kNoGroupForId);
        }
        var list = ListOf(groupId);
        return filter is null ? list : list.Where(filter).ToList();
    }

    public List<Group> FindAllGroups() => groups.Values.ToList();

    public Group? FindGroup(int groupId) => groups.GetValueOrDefault(groupId);

    public void RemoveGroup(int groupId)
    {
        if (!groups.ContainsKey(groupId))
        {
            return;
        }
        RemoveByGroup(groupId);
        groups.Remove(groupId);
        groupDataMap.Remove(groupId);
    }

    /// <summary>Removes every record of the group; the group's state stays.</summary>
    public void RemoveByGroup(int groupId)
    {
        if (!groupDataMap.TryGetValue(groupId, out var list))
        {
            return;
        }
        foreach (var data in list)
        {
            datas.Remove(data.DetailId);
        }
        list.Clear();
    }

    private GroupDetail? GroupDetailOf(Data data) => data.Detail is { } detail ? FindGroupDetail(detail) : null;

    private List<Data> ListOf(int groupId)
    {
        if (!groupDataMap.TryGetValue(groupId, out var list))
        {
            groupDataMap[groupId] = list = [];
        }
        return list;
    }
}
