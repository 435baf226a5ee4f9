using LocalServices.Backend.Handlers;

namespace LocalServices.Backend;

/// <summary>Maps the backend's actions onto a services application.</summary>
internal static class BackendCallGroups
{
    /// <summary>
    /// One route group of each handler family, all inside the group of the call filter, and the answer to an action no
    /// route names (any method, any path that no other endpoint takes).
    /// </summary>
    public static void MapBackendCalls(this IEndpointRouteBuilder app, BackendCallFilter filter)
    {
        var calls = app.MapGroup(string.Empty).AddEndpointFilter(filter);
        calls.MapAccountCalls();
        calls.MapCountryLookupCalls();
        calls.MapSupportCalls();
        calls.MapCampaignCalls();
        calls.MapEventCalls();
        calls.MapItemShopCalls();
        calls.MapOfferCalls();
        calls.MapChestShopCalls();
        calls.MapDailyLoginCalls();
        calls.MapDailyGiftCalls();
        calls.MapQuestCalls();
        calls.MapPeriodQuestCalls();
        calls.MapLeaderboardQuestCalls();
        calls.MapLevelRewardCalls();
        calls.MapOnlineRewardCalls();
        calls.MapHeroShopCalls();
        calls.MapVerifyCalls();
        calls.MapHeroCalls();
        calls.MapSoulStoneExchangeCalls();
        calls.MapHeroUpgradeCalls();
        calls.MapSummonCalls();
        calls.MapGatchaCalls();
        calls.MapEmojiCalls();
        calls.MapWorldBossCalls();
        calls.MapHeroSkinCalls();
        calls.MapMapSkinCalls();
        calls.MapMailCalls();
        calls.MapNewsCalls();
        calls.MapLeaderboardCalls();
        calls.MapMatchCalls();
        calls.MapMatchEndCalls();
        calls.MapChallengeCalls();
        calls.MapTournamentCalls();
        calls.MapDiagnosticCalls();
        calls.MapDevelopmentCalls();
        calls.MapServerCalls();
        app.MapFallback("{**path}", BackendCallFilter.UnknownAction);
    }
}
