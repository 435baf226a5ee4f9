using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata;

namespace kolra;

/// <summary>The player's lock state of one lockable feature.</summary>
public sealed class Feature
{
    public int id;
    public bool locked;

    [JsonIgnore]
    private FeatureConfig? _config;

    [JsonConstructor]
    public Feature()
    {
    }

    public Feature(FeatureConfig config)
    {
        id = config.id;
        locked = config.locked;
        _config = config;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public bool Locked => locked;

    [JsonIgnore]
    public bool Unlocked => !locked;

    /// <summary>The definition, looked up once found; a miss is looked up again at the next read.</summary>
    [JsonIgnore]
    public FeatureConfig? Config => _config ??= GameDefinitionAsset.Ins?.FindFeature(id);

    /// <summary>Unlocks the feature and notifies the player data's observers under the definition's name.</summary>
    public void Unlock()
    {
        locked = false;
        UserData.Ins.DirtyAndNotify(ToString());
    }

    public override string ToString() => Config?.name ?? BaseData.kDefaultText;
}
