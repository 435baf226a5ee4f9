using Backend.Contract.Records;
using game.core;
using game_service;
using kolra.userdata.items;

namespace game.lobby.gacha;

/// <summary>
/// What a gacha prize the backend granted does on the device: the answered balances are followed, the campaign stamina
/// is read again and, after a hero prize, the heroes.
/// </summary>
public static class GatchaGrants
{
    /// <summary>Whether any of the prizes gives an item (the game's gacha items are heroes).</summary>
    public static bool GivesHero(IEnumerable<BaseGatchaItemDetail?> prizes) => prizes.Any(prize => prize?.reward.items.Count > 0);

    public static void Settle(IEnumerable<GatchaBalance> balances, bool heroWon)
    {
        GameService.FollowBalances(balances);
        GameGlobals.StaminaRefreshPending = true;
        if (heroWon)
        {
            _ = ReloadHeroes();
        }
    }

    private static async Task ReloadHeroes()
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        GameGlobals.OnHeroesReloaded();
    }
}
