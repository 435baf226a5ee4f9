using Backend.Contract;
using game.playerdata;
using game.shop;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.boot;
using kolra.userdata.stats;

namespace game.core;

/// <summary>
/// The game's step after the framework's user-login update: settles a player-versus-player or co-op match the app
/// stopped in, and at every new-day login of the run resets the daily counters and reads energy, the day's gold reward and
/// the rent shop again in the background.
/// </summary>
public sealed class GameUpdateLogin : BootStep
{
    private const string kDisplayName = "Game login update";

    /// <summary>
    /// An unfinished player-versus-player match counts as one more loss (a winning streak becomes -1, a losing one
    /// grows); its stored backend match, registered when it started, is not offered to the next match, nor is that of
    /// an unfinished co-op match.
    /// </summary>
    public override void OnStep()
    {
        var save = UserSaveData.Ins;
        if (save.playingPVP)
        {
            var streak = UserStatIds.PvpStreak.AsInt;
            UserStatIds.SetPvpStreak(streak > 0 ? -1 : streak - 1);
            save.playingPVP = false;
            save.matchId = UserSaveData.kDefaultMatchId;
            save.dirty = true;
        }
        if (save.playingCoop)
        {
            save.playingCoop = false;
            save.matchId = UserSaveData.kDefaultMatchId;
            save.dirty = true;
        }
        Complete();
    }

    public override string ToString() => kDisplayName;

    /// <summary>Hooks the login updates before the boot reaches the user login; the hook stays for the whole run.</summary>
    protected override void Start() => CoreHandler.OnLoginEvent += OnLogin;

    private static void OnLogin(bool newDay)
    {
        if (!newDay)
        {
            return;
        }
        var save = UserSaveData.Ins;
        save.TimeOnlineCount = 0;
        save.NewsOff = false;
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        _ = GameGlobals.InBackground(nameof(CheckEnergy), CheckEnergy);
        _ = GameGlobals.InBackground(nameof(GameService.GetIGCDailyReward), GameService.GetIGCDailyReward);
        _ = GameGlobals.InBackground(nameof(GetShopRentData), GetShopRentData);
    }

    /// <summary>Sets the energy to the backend's when it answers with success.</summary>
    public static async Task CheckEnergy()
    {
        var result = await GameService.GetEnergy();
        if (result.code == ResponseCode.SUCCESS)
        {
            Energy.SetAmount(result.energy);
        }
    }

    /// <summary>Stores, saves and announces the rent shop; a failed read keeps the last good one.</summary>
    public static async Task GetShopRentData()
    {
        var save = ShopSaveData.Ins;
        var result = await GameService.GetShopRentData();
        if (result.code != ResponseCode.SUCCESS)
        {
            return;
        }
        save.ShopRentData = result;
        save.Save();
        ShopMessages.Publish(ShopMessages.RentShopChanged);
    }
}
