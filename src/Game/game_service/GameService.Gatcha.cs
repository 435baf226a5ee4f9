using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.shop.currencies;
using kolra.userdata.currencies;
using kolra.web;

namespace game_service;

/// <summary>The lobby's gacha: a lucky-wheel spin, a wheel's point reward and a lucky box, each drawn, paid and granted by the backend.</summary>
public static partial class GameService
{
    /// <summary>
    /// Spins the wheel <paramref name="wheelId"/> <paramref name="turns"/> times (one, or the wheel's multi-spin
    /// count), as its free spin when <paramref name="free"/>; the answer names the prizes drawn and the balances after.
    /// </summary>
    public static Task<GatchaSpinResult> GatchaSpin(int wheelId, int turns, bool free) =>
        ValidatedCall(nameof(GatchaSpin), () => GameServiceAPI.Post<GatchaSpinResult>(GatchaRoutes.Spin,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Id, wheelId, FormFields.Spin, turns, FormFields.Free, free ? 1 : 0)));

    /// <summary>Opens a box of the set <paramref name="setId"/> with <paramref name="opened"/> of its boxes open already; the answer names the prize and the balances after.</summary>
    public static Task<GatchaBoxResult> GatchaOpenBox(int setId, int opened) =>
        ValidatedCall(nameof(GatchaOpenBox), () => GameServiceAPI.Post<GatchaBoxResult>(GatchaRoutes.OpenLuckyBox,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Id, setId, FormFields.Opened, opened)));

    /// <summary>Claims the point reward at <paramref name="point"/> of the wheel <paramref name="wheelId"/>; the answer names what it granted and the balances after.</summary>
    public static Task<GatchaPointRewardResult> GatchaClaimPointReward(int wheelId, int point) =>
        ValidatedCall(nameof(GatchaClaimPointReward), () => GameServiceAPI.Post<GatchaPointRewardResult>(GatchaRoutes.ClaimPointReward,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Id, wheelId, FormFields.Point, point)));

    /// <summary>Brings each local currency the backend answered a balance of to that balance, by adding the difference saved at once.</summary>
    public static void FollowBalances(IEnumerable<GatchaBalance> balances)
    {
        foreach (var balance in balances)
        {
            ServerBalance.Follow(LedgerCurrency(balance.itemId), balance.value, false);
        }
    }

    /// <summary>The local currency of a kind the backend's ledger keeps; none for a kind the player data does not hold.</summary>
    public static Currency? LedgerCurrency(int itemId) => itemId switch
    {
        0 => IGC.Currency,
        1 => Energy.Currency,
        4 => ZEK.Currency,
        5 => CGC.Currency,
        8 => HeroExp.Currency,
        _ => InventoryCurrencies.Of(itemId),
    };
}
