using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.data;

/// <summary>The definition of one lockable feature; the player's lock state of it is kept in the player data.</summary>
public class FeatureConfig : BaseData
{
    public const string kDefaultDescription = "feature_locked";

    public static readonly FeatureConfig OnlineReward = BuiltIn(nameof(OnlineReward));
    public static readonly FeatureConfig Achievement = BuiltIn(nameof(Achievement));
    public static readonly FeatureConfig Arena = BuiltIn(nameof(Arena));
    public static readonly FeatureConfig Gatcha = BuiltIn(nameof(Gatcha));

    public string? displayName;
    public Texture? icon;
    public SceneObject? uiTemplate;

    /// <summary>The feature starts locked for a new player.</summary>
    public bool locked;

    /// <summary>The unlock condition that opens the feature; -1 for none.</summary>
    public int unlockConditionId = -1;

    /// <summary>Localization term of the text shown while the feature is locked.</summary>
    public string description = kDefaultDescription;

    /// <summary>False for the built-in features, whose names the authoring tools keep.</summary>
    public bool canEditName = true;

    [JsonConstructor]
    public FeatureConfig()
    {
    }

    public FeatureConfig(string name)
        : base(name)
    {
    }

    private static FeatureConfig BuiltIn(string name) => new(name) { canEditName = false };
}
