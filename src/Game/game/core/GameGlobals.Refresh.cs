using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.shop.currencies;
using game_service;
using kolra.userdata.heroes;
using kolra.web;

namespace game.core;

/// <summary>
/// The flows that follow a reward whose data the backend owns: they read the data again and let the local copy
/// follow. Each runs in the background; its task never fails (an escaping error is logged and ends the flow).
/// </summary>
public static partial class GameGlobals
{
    /// <summary>The scope the world boss screens observe, told after the world boss record was read again.</summary>
    public const string kWorldBossScope = BattleScopes.WorldBossInfo;
    public const string kHeroExpDoublerScope = "hero_exp_doubler";
    public const string kHeroSkinScope = "hero_skin";
    public const string kMapSkinScope = "map_skin";

    /// <summary>
    /// Moves the local energy to the backend's; when the backend cannot tell, adds the granted amount instead.
    /// </summary>
    public static Task UpdateEnergy(string granted) => InBackground(nameof(UpdateEnergy), async () =>
    {
        var result = await GameService.GetEnergy();
        var change = result.code == ResponseCode.SUCCESS ? result.energy - Energy.Value : Number(granted);
        Energy.Add(change);
    });

    /// <summary>The same with stamina.</summary>
    public static Task UpdateStamina(string granted) => InBackground(nameof(UpdateStamina), async () =>
    {
        var result = await GameService.GetStamina();
        var change = result is { code: ResponseCode.SUCCESS, data: { } data } ? data.stamina - Stamina.Value : Number(granted);
        Stamina.Add(change);
    });

    /// <summary>Reloads the hero collection, then sets the energy to the backend's when it can be read.</summary>
    public static Task UpdateHeroes() => InBackground(nameof(UpdateHeroes), async () =>
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        await GameUpdateLogin.CheckEnergy();
    });

    public static Task UpdateEmojiOwned() => InBackground(nameof(UpdateEmojiOwned), GameService.GetUserEmojiOwned);

    /// <summary>Moves the world boss tickets to the backend's through their add path, then tells the world boss screens.</summary>
    public static Task UpdateWBTicket() => InBackground(nameof(UpdateWBTicket), async () =>
    {
        await GameService.GetWorldBoss(false);
        GameBroker.Notify(kWorldBossScope);
    });

    public static Task HeroEXPX2Purchase() => InBackground(nameof(HeroEXPX2Purchase), async () =>
    {
        await GameService.GetMultipliperHeroExp();
        GameBroker.Notify(kHeroExpDoublerScope);
    });

    /// <summary>Reads the skin offers of the skin's hero and the owned skins again; a skin of no known hero reads nothing.</summary>
    public static Task HeroSkinPurchase(int skinId) => InBackground(nameof(HeroSkinPurchase), async () =>
    {
        if (FindSkinMapping(skinId) is not { } mapping)
        {
            return;
        }
        await GameService.GetShopHeroSkin(HeroDetail.FindById(mapping.heroId).GetServerId);
        await GameService.GetHeroSkinInGame();
        GameBroker.Notify(kHeroSkinScope);
    });

    public static Task MapSkinPurchase() => InBackground(nameof(MapSkinPurchase), async () =>
    {
        await GameService.GetMapSkinShopList();
        await GameService.GetMapSkinInGame();
        GameBroker.Notify(kMapSkinScope);
    });

    /// <summary>
    /// Last season's ranking, read once it is asked for and kept; a failed read gives the list held before. A ranking
    /// text that is not a list of rows fails the task.
    /// </summary>
    public static async Task<List<LeaderboardResultData>> GetListLastLeaderboard()
    {
        var result = await GameService.GetSeasonLeaderboard();
        if (result is { code: ResponseCode.SUCCESS, data: { } data })
        {
            LastSeasonLeaderboard = RestAPI.Deserialize<List<LeaderboardResultData>>(data.leaderboardRecords) ?? [];
        }
        return LastSeasonLeaderboard;
    }

    /// <summary>Runs a flow nobody awaits; an error that escapes it is logged and ends it.</summary>
    internal static async Task InBackground(string flow, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            Log.Error($"{flow} stopped: {exception.Message}");
        }
    }
}
