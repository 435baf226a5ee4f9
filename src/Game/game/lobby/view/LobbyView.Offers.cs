using game.core;
using game.playerdata;
using game.shop.offers;
using kolra;
using kolra.userdata.heroes;

namespace game.lobby.view;

public sealed partial class LobbyView
{
    /// <summary>
    /// The hero offer after matches: five losses since the last loss offer or three in a row move the loss cycle on
    /// and offer its hero; five wins since the last win offer or three in a row reset the win counters and, for a player
    /// without an NFT hero, move the win cycle on and offer its hero. Then the first-login offer trigger runs.
    /// </summary>
    public static void CheckOffer()
    {
        if (GameGlobals.LossesSinceOffer > 4 || GameGlobals.LossStreak > 2)
        {
            GameGlobals.LossesSinceOffer = 0;
            GameGlobals.LossStreak = 0;
            var count = UserSaveData.Ins.OfferCount + 1;
            UserSaveData.Ins.OfferCount = count == 10 ? 0 : count;
            OfferFromCycle(count);
        }
        if (GameGlobals.WinsSinceOffer > 4 || GameGlobals.WinStreak > 2)
        {
            GameGlobals.WinsSinceOffer = 0;
            GameGlobals.WinStreak = 0;
            if (!TriggerHandler.OwnsNftHero())
            {
                var count = UserSaveData.Ins.OfferWinCount + 1;
                UserSaveData.Ins.OfferWinCount = count == 10 ? 0 : count;
                OfferFromCycle(count);
            }
        }
        PendingTriggers.Invoke(TriggerHandler.kFirstLoginOffer, true);
    }

    /// <summary>The popup variant (0 standard, 1 special, 2 super) and rarity offered at the cycle position; none off the cycle.</summary>
    public static (int Index, RarityLevel Rarity)? OfferAt(int count) => count switch
    {
        1 or 2 => (0, RarityLevel.C),
        3 => (1, RarityLevel.C),
        4 => (0, RarityLevel.R),
        5 => (2, RarityLevel.R),
        6 or 7 => (0, RarityLevel.SR),
        8 => (1, RarityLevel.SR),
        9 => (0, RarityLevel.SSR),
        10 => (2, RarityLevel.SSR),
        _ => null,
    };

    /// <summary>Asks for the offer while the player's data is on the backend; the request is left to run.</summary>
    public static void ShowOfferDialog(int index, RarityLevel rarity)
    {
        if (GlobalConfig.StoreRemoteData)
        {
            _ = OfferDialog.Show(index, rarity);
        }
    }

    /// <summary>Offers the hero of the cycle position; the position after the last one (10) is kept as 0.</summary>
    private static void OfferFromCycle(int count)
    {
        if (OfferAt(count) is { } offer)
        {
            ShowOfferDialog(offer.Index, offer.Rarity);
        }
    }
}
