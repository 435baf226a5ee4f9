using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.lobby.campaign;
using game.shop.currencies;
using game_service;
using kolra;

namespace game.boot;

public sealed partial class UpdateServiceData
{
    private const string kStaminaFailedText = "The stamina could not be read: ";

    /// <summary>
    /// Refreshes the stamina without waiting and reads the map records of every configured location together. When any
    /// arrived, the campaign progress is reset and rebuilt from them, campaign by campaign and map by map in configured
    /// order (a campaign's location is its place in the campaign list, a map's number its place in the whole map list,
    /// both from 1): an unlocked record unlocks its map, then a won one completes it. The campaign rewards claimed before
    /// stay claimed.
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
        var claimed = progress.campaigns.Where(static campaign => campaign.rewardReceived).Select(static campaign => campaign.id).ToList();
        progress.ResetCampaigns();
        var config = GameCampaignConfig.Ins!;
        for (var index = 0; index < config.campaigns.Count; index++)
        {
            var location = index + 1;
            foreach (var map in config.FindMaps(config.campaigns[index].id))
            {
                var record = records.Find(entry => entry.location == location && entry.MapID == config.PositionOf(map));
                if (record is { active: true })
                {
                    progress.UnlockMap(map);
                }
                if (record is { win: true })
                {
                    progress.CompleteMap(map);
                }
            }
        }
        foreach (var campaign in progress.campaigns.Where(campaign => claimed.Contains(campaign.id)))
        {
            campaign.rewardReceived = true;
        }
        progress.DirtyAndNotify();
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
