using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.ui;

namespace kolra.data;

/// <summary>The layers chosen by one player stat, and which layered features they override; the group's id is the stat's id.</summary>
public class LayerGroup : BaseData
{
    public int statId;
    public bool overrideQuest;
    public bool overrideOnlineReward;
    public bool overrideChest;
    public bool overrideShop;
    public bool overrideIAPOffer;
    public bool overrideBattlePass;
    public List<int> shopIds = new();
    public List<int> questGroupIds = new();
    public List<int> packageGroupIds = new();

    [JsonIgnore]
    private StatDefinition? _stat;

    [JsonConstructor]
    public LayerGroup()
    {
    }

    public LayerGroup(StatDefinition stat)
        : base(stat.name)
    {
        id = statId = stat.id;
    }

    [JsonIgnore]
    public StatDefinition? StatDefinition => _stat ??= UserPropertyAsset.Ins?.FindStat(statId);
}
