/*
 * Checks containers that keep records and their groups in stored order and answer look-ups by id
 * and by group. Most tests load the same four quests through the singleton asset, while the swap
 * test reads a plain data object from JSON. Adding, removing and swapping must keep the lists and
 * the look-ups in step, and that is what the assertions compare after a change. The last test
 * covers a group object that caches the group it finds.
 */
using Engine;
using kolra.data.definitions;
using kolra.data.json;

namespace Game.Tests.Data;

public sealed class GroupAssetTests : IDisposable
{
    /// <summary>
    /// Quest 40 names group 9, which is not listed, so it serves as the record without a group.
    /// </summary>
    private const string kQuests = """
        { "datas": [ { "id": 10, "name": "a", "groupId": 1 }, { "id": 20, "name": "b", "groupId": 2 },
                     { "id": 30, "name": "c", "groupId": 1 }, { "id": 40, "name": "orphan", "groupId": 9 } ],
          "groups": [ { "id": 1 }, { "id": 2 } ] }
        """;

    private readonly HeadlessHost _host = new();

    public GroupAssetTests()
    {
        Resources.Override(QuestTestAsset.AssetPath, kQuests);
    }

    public void Dispose() => _host.Dispose();

    private static QuestTestAsset Asset => QuestTestAsset.Ins!;

    private static List<string> Names(IEnumerable<QuestRecord> records) => records.Select(r => r.name).ToList();

    [Fact]
    public void Records_of_a_group_keep_their_stored_order()
    {
        Assert.Equal(["a", "c"], Names(Asset.FindByGroup(1)));
        Assert.Equal(["b"], Names(Asset.FindByGroup(2)));
        Assert.Empty(Asset.FindByGroup(3));
    }

    /// <summary>
    /// Loading indexes groups from the listed ones, so quest 40 is missing under group 9. Adding a
    /// record creates that entry with the new record alone; the orphan stays out and no group 9
    /// appears.
    /// </summary>
    [Fact]
    public void A_record_of_no_listed_group_is_found_by_id_only_until_added_again()
    {
        Assert.Equal("orphan", Asset.Find(40)!.name);
        Assert.Empty(Asset.FindByGroup(9));

        Asset.Add(new QuestRecord("late", 9, 50));

        Assert.Equal(["late"], Names(Asset.FindByGroup(9)));
        Assert.Null(Asset.FindGroup(9));
    }

    /// <summary>
    /// On load and on Add alike, the newest record with an id replaces the earlier one in the id
    /// look-up.
    /// </summary>
    [Fact]
    public void Later_records_with_a_repeated_id_win_the_id_look_up()
    {
        Resources.Override(QuestTestAsset.AssetPath, """
            { "datas": [ { "id": 1, "name": "first" }, { "id": 1, "name": "second" } ], "groups": [] }
            """);
        // Has to follow the override, so that the singleton is read from the new text and not from
        // what was loaded before.
        QuestTestAsset.Reload();

        Assert.Equal("second", Asset.Find(1)!.name);
        Asset.Add(new QuestRecord("third", 0, 1));
        Assert.Equal("third", Asset.Find(1)!.name);
    }

    [Fact]
    public void Remove_group_takes_its_records_out_of_every_look_up()
    {
        Asset.RemoveGroup(1);

        Assert.Null(Asset.FindGroup(1));
        Assert.Null(Asset.Find(10));
        Assert.Empty(Asset.FindByGroup(1));
        // Quests 10 and 30 go with group 1, while records of other groups keep their order.
        Assert.Equal(["b", "orphan"], Names(Asset.Datas));
    }

    /// <summary>
    /// Clearing a returned list must not reach the container, so callers have to use Add and Remove
    /// to change it.
    /// </summary>
    [Fact]
    public void Returned_lists_are_copies()
    {
        Asset.Datas.Clear();
        Asset.Groups.Clear();
        Asset.FindByGroup(1).Clear();

        Assert.Equal(4, Asset.Datas.Count);
        Assert.Equal(2, Asset.Groups.Count);
        Assert.Equal(2, Asset.FindByGroup(1).Count);
    }

    [Fact]
    public void Remove_takes_one_record_out()
    {
        var first = Asset.Find(10)!;
        Asset.Remove(first);

        Assert.Null(Asset.Find(10));
        Assert.Equal(["c"], Names(Asset.FindByGroup(1)));
    }

    /// <summary>
    /// Both rows exchange positions 1 and 3, so a, b, c, d becomes a, d, c, b whichever record is
    /// passed first.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    public void Swap_exchanges_two_positions_in_either_order(int left, int right)
    {
        var data = StoredFields.FromJson<QuestTestData>("""
            { "datas": [ { "id": 0, "name": "a", "groupId": 1 }, { "id": 1, "name": "b", "groupId": 1 },
                         { "id": 2, "name": "c", "groupId": 1 }, { "id": 3, "name": "d", "groupId": 1 } ],
              "groups": [ { "id": 1 } ] }
            """)!;

        data.DoSwap(data.datas[left], data.datas[right]);

        Assert.Equal(["a", "d", "c", "b"], Names(data.Datas));
        // The group's own list must be reordered too, not just the main one.
        Assert.Equal(["a", "d", "c", "b"], Names(data.FindByGroup(1)));
        Assert.Equal("d", data.Find(3)!.name);
    }

    /// <summary>
    /// Group 99 does not exist, so its two reads ask twice; group 2 is found on the first read and
    /// kept.
    /// </summary>
    [Fact]
    public void Group_object_asks_for_a_missing_group_every_time_and_keeps_a_found_one()
    {
        var missing = new QuestGroupProbe(new QuestGroupRecord(99));
        var found = new QuestGroupProbe(Asset.FindGroup(2)!);

        Assert.Null(missing.Detail);
        Assert.Null(missing.Detail);
        Assert.Equal(2, missing.asks);
        Assert.Equal(2, found.Detail!.id);
        Assert.Equal(2, found.Detail!.id);
        Assert.Equal(1, found.asks);
    }

    private sealed class QuestGroupProbe(QuestGroupRecord group) : GroupObject<QuestGroupRecord>(group)
    {
        public int asks;

        protected override QuestGroupRecord? GetDetail()
        {
            asks++;
            // Looks the group up by the id taken from the group passed in, so an unknown id gives
            // null.
            return QuestTestAsset.Ins!.FindGroup(Id);
        }
    }
}
