using game.core;
using game.shop.currencies;
using game_service;
using kolra.userdata.stats;

namespace game.shop;

/// <summary>
/// The correction every shop purchase ends with: the player record and the inventory are read again (the inventory
/// moves the item-held currencies), then gold, CGC, ZEK and hero experience move to the backend's values, each by
/// one add of the difference saved at once (a drift shows as a use or a gain; no difference adds nothing). The
/// switches choose the rest: flag the stamina for a new read, update the account level by the experience gained,
/// store the backend's total experience (the level update needs the level record read), and publish <see cref="ShopMessages.ShopCurrencyChanged"/> at the end.
/// Balances stay as they were when the player record cannot be read.
/// </summary>
public sealed record ShopBalanceCorrection(bool FlagsStamina, bool UpdatesLevel, bool StoresExperience, bool RaisesCurrencyChanged)
{
    /// <summary>After a daily entry: every switch on.</summary>
    public static readonly ShopBalanceCorrection DailyEntry = new(true, true, true, true);

    /// <summary>After a currency pack: no stamina flag and no level update.</summary>
    public static readonly ShopBalanceCorrection CurrencyPack = new(false, false, true, true);

    /// <summary>After a paid refresh of the soul-stone hero shop: the balances and the experience only.</summary>
    public static readonly ShopBalanceCorrection ShopRefresh = new(false, false, true, false);

    /// <summary>After an advert refresh of the gold hero shop: as after a paid refresh, without announcing the prices.</summary>
    public static readonly ShopBalanceCorrection AdvertRefresh = ShopRefresh;

    /// <summary>After a hero of a hero shop: as after a currency pack.</summary>
    public static readonly ShopBalanceCorrection HeroEntry = CurrencyPack;

    public async Task Run()
    {
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(false);
        if (FlagsStamina)
        {
            GameGlobals.StaminaRefreshPending = true;
        }
        if (GameService.UserInfoData is not { } info)
        {
            return;
        }
        MoveTo(IGC.Value, info.igc, IGC.Add);
        MoveTo(CGC.Value, info.cgc, CGC.Add);
        MoveTo(ZEK.Value, info.zek, ZEK.Add);
        MoveTo(HeroExp.Amount, info.heroExp, HeroExp.Add);
        var total = info.experience + (int)GameGlobals.TotalExperienceForLevel(info.level);
        var gained = total - UserStatIds.Experience.AsInt;
        if (UpdatesLevel && gained != 0 && GameService.UserLevelData is not null)
        {
            GameGlobals.AddLevelExp(gained);
        }
        if (StoresExperience)
        {
            UserStatIds.SetExperience(total);
        }
        if (RaisesCurrencyChanged)
        {
            ShopMessages.Publish(ShopMessages.ShopCurrencyChanged);
        }
    }

    private static void MoveTo(double local, int backend, Action<double, bool> add)
    {
        if (backend != local)
        {
            add(backend - local, true);
        }
    }
}
