using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Events;
using LocalServices.Backend.State;
using LocalServices.Cloud;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The campaign: stamina the server holds, regrowing one point per set time up to its cap; the maps of a location
/// (the first map of the first location unlocked from the start; maps are numbered across the whole campaign); a
/// map's reward tables; its plays; and a location's completion reward. A start needs an unlocked map and its stamina
/// and takes it once; an end needs the open start of that map, marks the map won and unlocks the maps of its location
/// that depend on it (any one of their maps won, or all of them), and after a final map the next location's first map;
/// each play is ended once and claimed once, before or after its end, and its rewards (the first win's, or a replay's)
/// are granted once, by whichever of the end and the claim comes first. A location's completion reward is granted once per account, once its won maps reach its count.
/// During an event a won play also earns event tokens.
/// </summary>
internal sealed class CampaignHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, CloudService cloud, TimeProvider clock,
    BackendDocuments documents, EventProgress events, CampaignCatalogue campaign, RewardGranter granter)
{
    public const string CampaignKey = FormFields.CampaignId;
    public const string MapKey = FormFields.MapId;

    private CampaignCatalogue Catalogue => campaign;

    /// <summary>The stamina regrows up to the remote configuration's regrowth limit, the one the game shows it against.</summary>
    private int StaminaCap => Catalogue.RegenLimit(cloud.RemoteConfig);

    internal BackendAnswer Stamina(BackendCall call)
    {
        var state = Counted(call.UserId);
        return BackendAnswer.Ok(new CampaignStamina
        {
            data = new StaminaData { stamina = state.Stamina, userID = call.UserId },
            countTime = SecondsToNextPoint(state),
        });
    }

    internal BackendAnswer LocationMaps(BackendCall call)
    {
        var location = call.ArgumentNumber(0, "location", 1, Catalogue.Locations.Count);
        var state = documents.Player<CampaignState>(call.UserId);
        var maps = Catalogue.Locations[location - 1].Maps.Select(entry =>
        {
            var progress = Progress(state, location, entry.Map);
            return new CampaignMapInfo { location = location, MapID = entry.Map, active = progress.Active, win = progress.Win };
        });
        return BackendAnswer.Ok(new CampaignMaps { dataMap = [.. maps] });
    }

    internal BackendAnswer MapReward(BackendCall call)
    {
        var (location, map) = (call.QueryNumber(CampaignKey, 1, int.MaxValue), call.QueryNumber(MapKey, 1, int.MaxValue));
        var entry = Catalogue.Find(location, map) ?? throw CallRefusedException.BadInput("the campaign has no such map");
        return BackendAnswer.Ok(new CampaignMapRewardInfo
        {
            dataNew = new CampaignMapRewardData { reward = Records(entry.FirstWin) },
            dataReplay = new CampaignMapRewardData { reward = Records(entry.Replay) },
        });
    }

    internal BackendAnswer MapStart(BackendCall call)
    {
        var (location, map, entry) = PlayedMap(call);
        unitOfWork.InTransaction(() =>
        {
            var state = Counted(call.UserId);
            var progress = Progress(state, location, map);
            if (!progress.Active)
            {
                throw CallRefusedException.Conflict("the map is not unlocked");
            }
            if (state.Stamina < entry.Stamina)
            {
                throw CallRefusedException.Conflict("the stamina does not cover the map");
            }
            documents.UpdatePlayer<CampaignState>(call.UserId, stored =>
            {
                stored.Stamina -= entry.Stamina;
                stored.StaminaCountedAt = state.StaminaCountedAt;
                stored.Play = new CampaignPlay { Location = location, Map = map, FirstWin = !progress.Win };
            });
            return 0;
        });
        return BackendAnswer.Ok(new CampaignMapStart { data = string.Empty });
    }

    internal BackendAnswer MapEnd(BackendCall call)
    {
        var (location, map, entry) = PlayedMap(call);
        var granted = unitOfWork.InTransaction(() =>
        {
            List<CatalogueReward> rewards = [];
            documents.UpdatePlayer<CampaignState>(call.UserId, state =>
            {
                var play = PlayOf(state, location, map);
                if (play.Ended)
                {
                    throw CallRefusedException.Conflict("the play has ended");
                }
                rewards = play.Rewarded ? [] : Rewards(entry, play);
                play.Ended = true;
                Progress(state, location, map).Win = true;
                UnlockAfterWin(state, location, entry);
            });
            granter.Grant(call.UserId, rewards);
            events.EarnCampaignTokens(call.UserId);
            return rewards;
        });
        return BackendAnswer.Ok(new CampaignMapEnd { data = new CampaignMapEndInfo { tag = 1, code = "win", reward = Records(granted) } });
    }

    internal BackendAnswer ClaimReward(BackendCall call)
    {
        var (location, map, entry) = PlayedMap(call);
        unitOfWork.InTransaction(() =>
        {
            List<CatalogueReward> rewards = [];
            documents.UpdatePlayer<CampaignState>(call.UserId, state =>
            {
                var play = PlayOf(state, location, map);
                if (play.Claimed)
                {
                    throw CallRefusedException.Conflict("the play's rewards are claimed");
                }
                play.Claimed = true;
                rewards = play.Rewarded ? [] : Rewards(entry, play);
            });
            return granter.Grant(call.UserId, rewards);
        });
        return BackendAnswer.Ok(new CampaignMapStart { data = string.Empty });
    }

    internal BackendAnswer CompleteReward(BackendCall call)
    {
        var location = call.FormNumber(CampaignKey, 1, int.MaxValue);
        var entry = Catalogue.FindLocation(location) ?? throw CallRefusedException.BadInput("the campaign has no such location");
        var granted = unitOfWork.InTransaction(() =>
        {
            documents.UpdatePlayer<CampaignState>(call.UserId, state =>
            {
                if (entry.Maps.Count(map => Progress(state, location, map.Map).Win) < entry.MapCount)
                {
                    throw CallRefusedException.Conflict("the location is not completed");
                }
                if (state.ClaimedLocations.Contains(location))
                {
                    throw CallRefusedException.Conflict("the location's reward is claimed");
                }
                state.ClaimedLocations.Add(location);
            });
            granter.Grant(call.UserId, entry.CompleteReward);
            return entry.CompleteReward;
        });
        return BackendAnswer.Ok(new CampaignCompleteReward { reward = Records(granted) });
    }

    /// <summary>
    /// Unlocks the maps of the location that depend on the won map (with all of their maps won when they need all),
    /// and after a final map the next location's first map.
    /// </summary>
    private void UnlockAfterWin(CampaignState state, int location, CampaignMap won)
    {
        var maps = Catalogue.Locations[location - 1].Maps;
        foreach (var dependant in maps.Where(map => map.DependOn?.Contains(won.Map) == true))
        {
            if (!dependant.DependAll || dependant.DependOn!.All(map => Progress(state, location, map).Win))
            {
                Progress(state, location, dependant.Map).Active = true;
            }
        }
        if (won.FinalMap && Catalogue.FindLocation(location + 1) is { Maps: [var first, ..] })
        {
            Progress(state, location + 1, first.Map).Active = true;
        }
    }

    /// <summary>The play's rewards, marking the play rewarded.</summary>
    private static List<CatalogueReward> Rewards(CampaignMap entry, CampaignPlay play)
    {
        play.Rewarded = true;
        return play.FirstWin ? entry.FirstWin : entry.Replay;
    }

    private (int Location, int Map, CampaignMap Entry) PlayedMap(BackendCall call)
    {
        var (location, map) = (call.FormNumber(CampaignKey, 1, int.MaxValue), call.FormNumber(MapKey, 1, int.MaxValue));
        return (location, map, Catalogue.Find(location, map) ?? throw CallRefusedException.BadInput("the campaign has no such map"));
    }

    private static CampaignPlay PlayOf(CampaignState state, int location, int map) =>
        state.Play is { } play && play.Location == location && play.Map == map
            ? play
            : throw CallRefusedException.Conflict("no play of that map was started");

    /// <summary>The map's progress, made in the state when missing; the first map of the first location is always unlocked.</summary>
    private CampaignMapProgress Progress(CampaignState state, int location, int map)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"{location}:{map}");
        if (!state.Maps.TryGetValue(key, out var progress))
        {
            var start = location == 1 && Catalogue.Locations is [{ Maps: [var first, ..] }, ..] && first.Map == map;
            state.Maps[key] = progress = new CampaignMapProgress { Active = start };
        }
        return progress;
    }

    /// <summary>The player's state with the stamina grown up to now, stored.</summary>
    private CampaignState Counted(string userId)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var start = options.StartingStamina;
        var cap = StaminaCap;
        return documents.UpdatePlayer<CampaignState>(userId, state =>
        {
            if (state.StaminaCountedAt == 0)
            {
                // Stamina granted before the first count (a pack, a reward) comes on top of the starting stamina.
                (state.Stamina, state.StaminaCountedAt) = (start + state.Stamina, now);
                return;
            }
            if (state.Stamina >= cap)
            {
                state.StaminaCountedAt = now;
                return;
            }
            var grown = (int)Math.Min((now - state.StaminaCountedAt) / Catalogue.StaminaRegrowSeconds, cap - state.Stamina);
            state.Stamina += grown;
            state.StaminaCountedAt = state.Stamina >= cap ? now : state.StaminaCountedAt + (long)grown * Catalogue.StaminaRegrowSeconds;
        });
    }

    private int SecondsToNextPoint(CampaignState state) =>
        state.Stamina >= StaminaCap
            ? 0
            : (int)(Catalogue.StaminaRegrowSeconds - (clock.GetUtcNow().ToUnixTimeSeconds() - state.StaminaCountedAt));

    private List<CampaignMapReward> Records(List<CatalogueReward> rewards) =>
        [.. rewards.Select(reward => new CampaignMapReward { itemId = reward.ItemId, data = granter.Data(reward) })];
}
