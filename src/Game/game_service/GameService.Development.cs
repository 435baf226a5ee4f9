using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.core;
using game.shop.currencies;
using kolra.userdata.stats;
using kolra.web;

namespace game_service;

/// <summary>The developer panel's grants, which only a backend started for development answers.</summary>
public static partial class GameService
{
    /// <summary>
    /// Changes the player's balance of one currency or of the rank points by the amount; the answered balances replace
    /// the local ones, and the granted kind's balance is followed as every ledger balance is.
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
                FollowBalances(answer.balances);
            }
            return answer;
        });
}
