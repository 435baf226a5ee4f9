using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.core;
using game.shop.currencies;
using kolra.userdata.currencies;
using kolra.userdata.stats;
using kolra.web;

namespace game_service;

/// <summary>The developer panel's grants, which only a backend started for development answers.</summary>
public static partial class GameService
{
    /// <summary>
    /// Changes the player's balance of one currency, of the rank points, of the campaign stamina or of the world boss
    /// tickets by the amount; the answered balances replace the local ones, and the granted kind's balance is followed
    /// as every ledger balance is.
    /// </summary>
    public static Task<DevelopmentGrantResult> GrantDevelopment(ItemType kind, int amount) =>
        Call(nameof(GrantDevelopment), async () =>
        {
            var answer = await GameServiceAPI.Post<DevelopmentGrantResult>(UserRoutes.DevelopmentGrant,
                WebRequestBuilder.BuilFormWithEncrypt(FormFields.ItemId, (int)kind, FormFields.Amount, amount));
            if (answer.code == ResponseCode.SUCCESS)
            {
                IGC.SetValue(answer.igc);
                CGC.SetValue(answer.cgc);
                ZEK.SetValue(answer.zek);
                Energy.SetAmount(answer.energy);
                UserStatIds.SetRankingPoint(answer.rankingPoint);
                foreach (var balance in answer.balances)
                {
                    ServerBalance.Follow(DevelopmentCurrency(balance.itemId), balance.value, false);
                }
            }
            return answer;
        });

    /// <summary>The local currency of a kind the development grant changes: a ledger kind's, the stamina or the world boss tickets.</summary>
    public static Currency? DevelopmentCurrency(int itemId) => (ItemType)itemId switch
    {
        ItemType.Stamina => Stamina.Currency,
        ItemType.WorlBoss => WorldBossTicket.Currency,
        _ => LedgerCurrency(itemId),
    };
}
