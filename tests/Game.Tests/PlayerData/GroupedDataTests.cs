/*
 * Tests BaseUserDataGroup through a small task model: definitions, groups of definitions, and the
 * records and group states made from them. Tasks supplies the definitions from two plain lists
 * that a test can edit, and OnLoad brings records and groups in line with them. Records are held
 * by id in datas and by group in groupDataMap, and most tests check that both stay in step.
 */
using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata;

namespace Game.Tests.PlayerData;

public sealed class GroupedDataTests
{
    public sealed class TaskDetail : BaseData
    {
        public int groupId;
    }

    public sealed class TaskGroupDetail : BaseData
    {
    }

    public sealed class TaskRecord : DataObject<TaskDetail>
    {
        /// <summary>
        /// Left out of the JSON because the owner holds this record in turn, which would make a
        /// cycle.
        /// </summary>
        [JsonIgnore]
        public Tasks? owner;

        public TaskRecord()
        {
        }

        public TaskRecord(TaskDetail detail, Tasks owner) : base(detail) => this.owner = owner;

        /// <summary>
        /// The definition is looked up through the owner at each call, so a record without an owner
        /// has none.
        /// </summary>
        protected override TaskDetail? GetDetail() => owner?.FindDetail(DetailId);
    }

    public sealed class TaskGroup
    {
        public int id;
    }

    public sealed class Tasks : BaseUserDataGroup<TaskRecord, TaskDetail, TaskGroup, TaskGroupDetail>
    {
        [JsonIgnore]
        public List<TaskDetail> details = [];

        [JsonIgnore]
        public List<TaskGroupDetail> groupDetails = [];

        public override TaskRecord CreateNew(TaskDetail detail) => new(detail, this);

        public override TaskDetail? FindDetail(int id) => details.Find(detail => detail.id == id);

        public override List<TaskDetail> FindDetailsByGroup(int groupId) => details.FindAll(detail => detail.groupId == groupId);

        public override TaskGroup CreateNewGroup(TaskGroupDetail groupDetail) => new() { id = groupDetail.id };

        public override TaskGroupDetail? FindGroupDetail(TaskDetail detail) => FindGroupDetail(detail.groupId);

        public override TaskGroupDetail? FindGroupDetail(int groupId) => groupDetails.Find(group => group.id == groupId);

        public override List<TaskGroupDetail> GroupDetails() => groupDetails;
    }

    /// <summary>
    /// Starts each test with tasks 1 and 2 in group 10 and task 3 in group 20; OnLoad must follow
    /// the filling of both lists, as it makes the records from them.
    /// </summary>
    private static Tasks Loaded()
    {
        var tasks = new Tasks
        {
            details = [new TaskDetail { id = 1, groupId = 10 }, new TaskDetail { id = 2, groupId = 10 }, new TaskDetail { id = 3, groupId = 20 }],
            groupDetails = [new TaskGroupDetail { id = 10 }, new TaskGroupDetail { id = 20 }],
        };
        tasks.OnLoad();
        return tasks;
    }

    [Fact]
    public void Loading_creates_records_for_new_definitions_and_drops_those_whose_definition_or_group_is_gone()
    {
        var tasks = Loaded();
        Assert.Equal([1, 2], tasks.FindByGroup(10).Select(task => task.DetailId));

        tasks.details.RemoveAt(0);
        // Task 3 keeps its definition but loses its group, and that alone must drop it.
        tasks.groupDetails.RemoveAt(1);
        tasks.details.Add(new TaskDetail { id = 4, groupId = 10 });
        // Emptied so that the second load has to rebuild the lists by group from the records.
        tasks.groupDataMap.Clear();
        tasks.OnLoad();

        Assert.Equal([2, 4], tasks.datas.Keys.Order());
        Assert.Equal([10], tasks.groups.Keys);
        Assert.Equal([2, 4], tasks.FindByGroup(10).Select(task => task.DetailId));
    }

    [Fact]
    public void Adding_a_record_of_a_present_id_replaces_it_in_place_in_its_group()
    {
        var tasks = Loaded();
        var replacement = tasks.CreateNew(tasks.details[0]);

        tasks.Add(replacement);

        Assert.Same(replacement, tasks.Find(1));
        // The replacement takes the first position of the old record; appending it would leave a
        // duplicate or change the order.
        Assert.Equal([replacement, tasks.Find(2)!], tasks.FindByGroup(10));
    }

    [Fact]
    public void Adding_a_record_of_a_group_without_state_fails_before_anything_changes()
    {
        var tasks = Loaded();
        // Added after loading, so group 30 has a definition but no state yet.
        tasks.groupDetails.Add(new TaskGroupDetail { id = 30 });
        var orphan = new TaskDetail { id = 9, groupId = 30 };
        tasks.details.Add(orphan);

        Assert.Throws<NullReferenceException>(() => tasks.Add(tasks.CreateNew(orphan)));
        // The failure must come before the record enters datas, or it would be findable by id but
        // missing from its group.
        Assert.False(tasks.Contains(9));
    }

    [Fact]
    public void Lists_by_group_are_live_without_a_filter_and_removing_records_keeps_the_group_state()
    {
        var tasks = Loaded();
        Assert.Same(tasks.FindByGroup(10), tasks.FindByGroup(10));
        // A filter gives a new list, while the unfiltered call hands out the stored list itself,
        // so a caller's changes to it would reach the group.
        Assert.NotSame(tasks.FindByGroup(10, _ => true), tasks.FindByGroup(10));

        tasks.RemoveByGroup(10);
        // Only records 1 and 2 go; the state of group 10 remains, so records can be added to it
        // again.
        Assert.Equal([3], tasks.datas.Keys);
        Assert.NotNull(tasks.FindGroup(10));
        tasks.RemoveGroup(20);
        Assert.Null(tasks.FindGroup(20));
        // Without group state the lookup throws instead of returning an empty list, so callers
        // have to know that the group exists.
        Assert.Throws<NullReferenceException>(() => tasks.FindByGroup(20));
    }
}
