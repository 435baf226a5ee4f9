using kolra.data;
using kolra.data.definitions;

namespace kolra.meta.progress;

/// <summary>
/// The arena's seasons and battle pass: the leagues named by the league stat, the pass levels fed by the require
/// stat, the final level whose reward can be claimed again and again, the premium stat and the layers that may
/// replace level rewards.
/// </summary>
public class ArenaAsset : SingletonScriptObject<ArenaAsset>
{
    public const string kDefaultRequireDescription = "{0} EXP to the next level";

    public int leagueStatId = -1;

    /// <summary>Days per season when the device counts the seasons.</summary>
    public int seasonDuration = 30;

    public List<LeagueDetail> leagues = new();
    public int requireStatId = -1;
    public int premiumStatId = -1;
    public string requireDescription = kDefaultRequireDescription;
    public List<BattlePassLevel> levels = new();
    public BattlePassLevel finalLevel = new(-1);
    public bool layerEnabled;
    public int layerGroupId = -1;

    /// <summary>The final level's number.</summary>
    public int MaxLevel => finalLevel.level;

    public LeagueDetail? FindLeague(int league) => leagues.Find(entry => entry.league == league);

    /// <summary>The league whose stat value equals the given one exactly.</summary>
    public LeagueDetail? FindLeagueByStatValue(int statValue) => leagues.Find(entry => entry.statValue == statValue);

    public BattlePassLevel? FindLevel(int level) => levels.Find(entry => entry.level == level);

    public LayerDetail? GetActiveLayer() => !layerEnabled ? null : LayerHelper.GetActiveLayer(layerGroupId);

    public LayerDetail? GetLayerById(int layerId) =>
        !layerEnabled || layerGroupId == -1 ? null : LayerAsset.Ins?.FindLayer(layerGroupId, layerId);

    /// <summary>The layer's replacement of the level's rewards, read from its linked layer when it names one.</summary>
    public BattlePassLevelLayer? GetLevelLayer(LayerDetail? layer, int level)
    {
        if (layer is null || !layerEnabled)
        {
            return null;
        }
        var source = layer.arenaLinkedLayer == -1 ? layer : GetLayerById(layer.arenaLinkedLayer);
        return source?.battlePassLevels.Find(entry => entry.level == level);
    }
}
