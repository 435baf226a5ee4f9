using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using Engine;
using Engine.Platform;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// The campaign: the stamina balance, the map states of a location (kept per location), a map's reward tables, the
/// start, end and reward claim of a played map, and a completed campaign's reward. Locations are numbered from 1 and
/// maps from 1 across the whole campaign.
/// </summary>
public static partial class GameService
{

    /// <summary>Each location's maps as last read; a location is replaced only by a later read of it.</summary>
    public static Dictionary<int, List<CampaignMapInfo>> CampaignMaps => State.CampaignMaps;

    public static Task<CampaignStamina> GetStamina() =>
        ValidatedCall(nameof(GetStamina), () => GameServiceAPI.Get<CampaignStamina>(CampaignRoutes.Stamina));

    /// <summary>
    /// Reads the location's maps into <see cref="CampaignMaps"/> and gives them: a non-success answer or a transport
    /// failure stores and gives an empty list; when the token cannot be validated nothing is sent, the stored entry
    /// stays and an empty list is given.
    /// </summary>
    public static async Task<List<CampaignMapInfo>> GetLocationMaps(int locationId)
    {
        if (!await ValidateToken(false))
        {
            return [];
        }
        try
        {
            var answer = await GameServiceAPI.Get<global::Backend.Contract.Records.CampaignMaps>(GameServiceAPI.Route(CampaignRoutes.LocationMaps, locationId));
            if (answer.code == ResponseCode.SUCCESS)
            {
                CampaignMaps[locationId] = answer.dataMap ?? [];
            }
            else
            {
                Log.Info($"The maps of campaign location {locationId} were refused: {answer.code}");
                CampaignMaps[locationId] = [];
            }
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(nameof(GetLocationMaps) + ": " + exception.Message);
            CampaignMaps[locationId] = [];
        }
        return CampaignMaps[locationId];
    }

    public static Task<CampaignMapRewardInfo> CampaignMapReward(int location, int mapID) =>
        ValidatedCall(nameof(CampaignMapReward), () => GameServiceAPI.Get<CampaignMapRewardInfo>(CampaignRoutes.MapReward, FormFields.CampaignId, location, FormFields.MapId, mapID));

    public static Task<CampaignMapStart> CampaignMapStart(int campaignId, int mapId) =>
        ValidatedCall(nameof(CampaignMapStart), () => GameServiceAPI.Post<CampaignMapStart>(CampaignRoutes.MapStart, MapForm(campaignId, mapId)));

    public static Task<CampaignMapEnd> CampaignMapEnd(int campaignId, int mapId) =>
        ValidatedCall(nameof(CampaignMapEnd), () => GameServiceAPI.Post<CampaignMapEnd>(CampaignRoutes.MapEnd, MapForm(campaignId, mapId)));

    /// <summary>Claims the played map's rewards; the answer has the shape of the start's.</summary>
    public static Task<CampaignMapStart> CampaignClaimReward(int campaignId, int mapId) =>
        ValidatedCall(nameof(CampaignClaimReward), () => GameServiceAPI.Post<CampaignMapStart>(CampaignRoutes.ClaimReward, MapForm(campaignId, mapId)));

    /// <summary>Claims the completed campaign's reward, granted once per account; the answer lists what was granted.</summary>
    public static Task<CampaignCompleteReward> CampaignCompleteReward(int campaignId) =>
        ValidatedCall(nameof(CampaignCompleteReward), () => GameServiceAPI.Post<CampaignCompleteReward>(CampaignRoutes.CompleteReward, WebRequestBuilder.BuilFormWithEncrypt(FormFields.CampaignId, campaignId)));

    private static WebForm MapForm(int campaignId, int mapId) => WebRequestBuilder.BuilFormWithEncrypt(FormFields.CampaignId, campaignId, FormFields.MapId, mapId);
}
