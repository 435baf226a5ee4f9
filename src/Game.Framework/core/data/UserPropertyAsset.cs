using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.ui;
using kolra.util;

namespace kolra.data;

/// <summary>The data asset that declares the player profile's stats and attributes.</summary>
public class UserPropertyAsset : SingletonScriptObject<UserPropertyAsset>
{
    public UserPropertyDefinition properties = new();

    [JsonIgnore]
    private readonly Dictionary<int, StatDefinition?> stats = new();

    /// <summary>The profile stat of that id; answers (a miss included) are kept for the rest of the run.</summary>
    public StatDefinition? FindStat(int statId) => stats.GetOrCreate(statId, properties.FindStat);
}
