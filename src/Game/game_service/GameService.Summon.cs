using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra;
using kolra.userdata;
using kolra.web;

namespace game_service;

/// <summary>Summoning: the player's summon counters and milestone rewards, summons with scrolls and milestone claims.</summary>
public static partial class GameService
{

    /// <summary>The last summon state read; the summon screens also write its counters after a summon.</summary>
    public static SummonInfo? SummonUserInfo { get => State.SummonUserInfo; set => State.SummonUserInfo = value; }

    /// <summary>Reads the summon state whatever its code; a failed validation or transport failure keeps the last one.</summary>
    public static Task<SummonInfoResult> GetSummonByUserID() =>
        ValidatedCall(nameof(GetSummonByUserID), async () =>
        {
            var answer = await GameServiceAPI.Get<SummonInfoResult>(SummonRoutes.SummonInfo);
            SummonUserInfo = answer.data;
            return answer;
        });

    /// <summary>
    /// Summons <paramref name="scrolls"/> times with scrolls of the kind <paramref name="itemId"/>; the cards come
    /// processed, and a success reports the summon action with the scrolls spent.
    /// </summary>
    public static Task<SummonHeroes> DoSummon(int scrolls, int itemId) =>
        ValidatedCall(nameof(DoSummon), async () =>
        {
            var answer = await GameServiceAPI.Post<SummonHeroes>(SummonRoutes.Summon,
                WebRequestBuilder.BuilFormWithEncrypt(FormFields.Scrolls, scrolls, FormFields.ItemId, itemId));
            answer.dataHero?.ForEach(ProcessRemoteHero);
            if (answer.code == ResponseCode.SUCCESS)
            {
                CoreHandler.DoAction(GameActionIds.SummonHero(), scrolls);
            }
            return answer;
        });

    /// <summary>Claims the milestone reward of the scroll kind; its cards are handed on as the backend sent them.</summary>
    public static Task<SummonRewardResult> ClaimRewardSummon(int itemId) =>
        ValidatedCall(nameof(ClaimRewardSummon),
            () => GameServiceAPI.Post<SummonRewardResult>(SummonRoutes.ClaimSummonReward, WebRequestBuilder.BuilFormWithEncrypt(FormFields.ItemId, itemId)));
}
