using Engine;
using game_service;
using kolra;

public sealed partial class UpdateServiceData
{
    private const string kStaminaFailedText = "The stamina could not be read: ";

    /// <summary>
    /// Refreshes the stamina without waiting and reads the map records of every configured location together. When any arrived,
    /// the campaign progress is rebuilt from them: the campaigns are the locations in their configured order, and a
    /// map's record is the one of its location whose map id is the map's number in the whole map list (from 1). A map
    /// without a record keeps the state it had.
    /// </summary>
    public static async Task LoadCampaignData()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        InBackground(nameof(UpdateStamina), UpdateStamina());
        var records = new List<CampaignMapInfo>();
        var locations = GameCampaignConfig.Ins?.campaigns.Count ?? 0;
        await Task.WhenAll(Enumerable.Range(1, locations).Select(async location => records.AddRange(await GameService.GetLocationMaps(location))));
        if (records.Count == 0)
        {
            return;
        }
        var progress = UserCampaign.Ins;
        var unlocked = progress.unlockedMaps.ToHashSet();
        var completed = progress.completedMaps.ToHashSet();
        progress.ResetCampaigns();
        var config = GameCampaignConfig.Ins!;
        for (var index = 0; index < config.campaigns.Count; index++)
        {
            var location = index + 1;
            foreach (var map in config.FindMaps(config.campaigns[index].id))
            {
                var mapNumber = config.maps.IndexOf(map) + 1;
                var record = records.Find(entry => entry.location == location && entry.MapID == mapNumber);
                var active = record?.active ?? unlocked.Contains(map.id);
                var win = record?.win ?? completed.Contains(map.id);
                if (active)
                {
                    progress.UnlockMap(map);
                }
                if (win)
                {
                    progress.CompleteMap(map);
                }
            }
        }
    }

    /// <summary>Reads the stamina; a value that arrived is set and flagged for the stamina display, a failure is logged.</summary>
    private static async Task UpdateStamina()
    {
        var result = await GameService.GetStamina();
        if (result is { code: ResponseCode.SUCCESS, data: { } data })
        {
            GameGlobals.StaminaSynced = true;
            Stamina.SetValue(data.stamina);
            return;
        }
        Log.Error(kStaminaFailedText + result.code);
    }
}
