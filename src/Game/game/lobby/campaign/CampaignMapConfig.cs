using System.Text.Json.Serialization;
using Engine;
using game.battle;
using game.battle.modes.campaign;
using game.shop.offers;
using game.units.bosses;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace game.lobby.campaign;

/// <summary>
/// One map of a campaign: the campaign it belongs to, whether completing it unlocks the next campaign, the stamina a
/// play costs, the reference of its board layout (a <see cref="CampaignBoardTemplate"/> data asset), the hit points
/// of its first mob and what every later mob of the level adds, the seconds from the start to its boss, its waves,
/// mini bosses, boss and kill gold, the rewards of a first and of a later completion (with the backend's lists of
/// both once read), the maps whose completion unlocks it, and the offers it names.
/// </summary>
public sealed class CampaignMapConfig : BaseData
{
    public string displayName = kDefaultText;
    public int campaignId;
    public bool finalMap;
    public int energy = 1;
    public AssetReference boardTemplate = new();
    public int baseHeal = 100;
    public int deltaHeal = 10;
    public float spawnBossTime = 20;
    public RewardDetail completeRewards = new();
    public RewardDetail replayRewards = new();

    /// <summary>The first completion's reward as the backend reports it; empty until the map panel reads it.</summary>
    [JsonIgnore]
    public List<RewardEntry> onlineCompleteRewards = [];

    /// <summary>A later completion's reward as the backend reports it; empty until the map panel reads it.</summary>
    [JsonIgnore]
    public List<RewardEntry> onlineReplayRewards = [];

    public DependType dependType;
    public List<int> dependOnMaps = [];
    public GameModeConfig gameModeConfig = new();
    public List<CampaignOfferTrigger> offerTriggers = [];

    /// <summary>The first boss configuration when it names a boss definition of the balance asset; none otherwise.</summary>
    [JsonIgnore]
    public BossConfig? GameModeBossConfig =>
        gameModeConfig.bossConfigs is [var first, ..] && first.BossDefinition is not null ? first : null;

    /// <summary>The replay reward for a map already completed, else the first completion's.</summary>
    public RewardDetail GetReward(bool completed) => completed ? replayRewards : completeRewards;
}
