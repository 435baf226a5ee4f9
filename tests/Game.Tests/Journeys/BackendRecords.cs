using game.core;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>What the services hold for the signed-in player, to check the screens against: balances and hero cards.</summary>
internal static class BackendRecords
{
    /// <summary>The player's balance of the item kind on the backend.</summary>
    public static int Balance(PlayerGame game, ItemType item) =>
        BackendLedger.Balance(game.Backend.Services.Backend.Accounts.Find(UserStatIds.UserId)!, (int)item);

    /// <summary>The player's hero cards on the backend.</summary>
    public static List<HeroCard> Cards(PlayerGame game) => game.Backend.Services.Backend.Heroes.Of(UserStatIds.UserId).Cards;
}
