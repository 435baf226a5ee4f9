/*
 * Supplies concrete records, assets and group containers for the data tests, covering inheritance,
 * fields left out of storage, assets stored by path and grouping by id. Records pair a
 * parameterless constructor, marked for the JSON reader, with one that names the record. The two
 * group containers differ in their base class but read the group from the same field.
 */
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.data.json;

namespace Game.Tests.Data;

/// <summary>Small record kinds for the data model tests.</summary>
internal class RewardRecord : BaseData
{
    public List<int> amounts = new();
    public Texture? icon;

    /// <summary>
    /// Left out of the stored form, so a clone has 0 here whatever the source held.
    /// </summary>
    [JsonIgnore]
    public int notStored;

    [JsonConstructor]
    public RewardRecord()
    {
    }

    public RewardRecord(string name)
        : base(name)
    {
    }
}

internal sealed class ChestReward : RewardRecord
{
    public string chestKind = "";

    [JsonConstructor]
    public ChestReward()
    {
    }

    public ChestReward(string name)
        : base(name)
    {
    }
}

internal sealed class BalanceAsset : BaseScriptableObject
{
    public int level;
}

internal sealed class ConfiguredRecord : Cloneable
{
    public List<string> tags = new();

    /// <summary>
    /// Written as the asset's path instead of its contents.
    /// </summary>
    [JsonConverter(typeof(AssetPathConverter))]
    public BalanceAsset? balance;

    public SceneObject? template;

    /// <summary>
    /// Has no setter and follows the tag list, so it holds no state of its own.
    /// </summary>
    public int Computed => tags.Count;
}

internal sealed class QuestRecord : BaseData
{
    public int groupId;

    [JsonConstructor]
    public QuestRecord()
    {
    }

    public QuestRecord(string name, int groupId, int id)
        : base(name)
    {
        // Runs after the base constructor, so the given id replaces the one set there and tests
        // can look records up by known numbers.
        this.groupId = groupId;
        this.id = id;
    }
}

internal sealed class QuestGroupRecord : BaseData
{
    [JsonConstructor]
    public QuestGroupRecord()
    {
    }

    public QuestGroupRecord(int id)
        : base("group " + id)
    {
        this.id = id;
    }
}

internal sealed class QuestTestAsset : BaseGroupAsset<QuestTestAsset, QuestRecord, QuestGroupRecord>
{
    protected override int GetGroupId(QuestRecord data) => data.groupId;
}

internal sealed class QuestTestData : BaseGroupData<QuestRecord, QuestGroupRecord>
{
    protected override int GetGroupId(QuestRecord data) => data.groupId;
}
