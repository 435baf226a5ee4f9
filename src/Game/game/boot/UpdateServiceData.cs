using Engine;
using game.core;
using game.playerdata;
using game.social;
using game_service;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;

namespace game.boot;

/// <summary>
/// The boot step that fills the player's data from the game backend. With device-only player data it sends nothing:
/// an empty equipped emoji list gets the default slots and the Vaziz emoji are added to the owned list where missing.
/// Otherwise it copies the shop refresh counts of the login's user record and the medal, starts the bulk reads
/// together in their fixed order and waits for all of them, then starts the skin, game configuration and mail reads
/// without waiting and completes. The reads' own result codes are left to their caches; only the campaign, user info
/// and event reads look at theirs.
/// </summary>
public sealed partial class UpdateServiceData : BootStep
{
    private const string kDisplayName = "Update service data";

    public override void OnStep() => RunAsync(Run);

    public override string ToString() => kDisplayName;

    /// <summary>The device-only emoji set-up: default equipped slots when there are none, and the Vaziz emoji owned once.</summary>
    public static void UpdateLocalEmoji()
    {
        var save = UserSaveData.Ins;
        if (save.emojisEquip.Count == 0)
        {
            save.EmojisEquip = DefaultEmojiSlots();
        }
        var missing = GameConfig.Ins!.FindAllEmojiConfig(EmojiCharacter.Vaziz).Select(static emoji => emoji.serviceID)
            .Where(id => !save.emojisOwn.Contains(id)).Distinct().ToList();
        if (missing.Count > 0)
        {
            save.EmojisOwn = [.. save.emojisOwn, .. missing];
        }
    }

    /// <summary>Starts the bulk reads, in their fixed order, and answers them all.</summary>
    public static List<Task> StartBulkReads() =>
    [
        GameService.GetUserEmojiOwned(),
        GameService.GetUserEmojiEquiped(),
        GameService.GetShopEmojiData(),
        GameService.GetShopPremiumData(),
        GameService.GetFirstX2Purchase(),
        GameService.GetListDailyLogin(),
        GameService.GetMapSkinShopList(),
        LoadCampaignData(),
        UpdateUserInfo(),
        GameService.GetUserInventory(true),
        GameService.GetListMapSkinConfig(),
        GameService.GetMapSkinInGame(),
        GameService.GetListBundleEvent(),
        GameService.GetListRewardQuestRookie(),
        GameService.GetShopIGCData(),
        GameService.GetShopIAPData(),
        GameService.GetShopEventIAPData(),
        GameService.GetIGCDailyReward(),
        GameService.GetListRewardLevel(),
        GameService.GetListOnlineReward(),
        GameService.GetListDailyQuest(),
        GameService.GetListWeeklyQuest(),
        GameService.GetListMonthlyQuest(),
        GameService.GetListLeaderboardQuest(),
        GameService.GetMultipliperHeroExp(),
        GameService.GetRewardLeaderboard(),
        GetEventOnlineData(),
        GameService.GetTopWorldBoss(true),
        GameService.GetSummonByUserID(),
        GameService.GetListDaiLyShop(),
        GameService.GetListItemShop(),
        GameService.GetListMapSkinByUserID(),
        GameService.GetPriceHeroShop(3),
        GameService.GetPriceHeroShop(4),
        GameService.GetPriceHeroShop(5),
        GameService.GetOfferShop(),
    ];

    private async Task Run()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            UpdateLocalEmoji();
            Complete();
            return;
        }
        if (GameService.UserData is { } user)
        {
            var save = UserSaveData.Ins;
            save.RefeshIAPCount = user.RefeshIAPShopCount;
            save.RefeshIGCCount = user.RefeshIGCShopCount;
            save.RefeshRentCount = user.RefeshRentShopCount;
        }
        GameGlobals.SyncMedal();
        await Task.WhenAll(StartBulkReads());
        InBackground(nameof(UpdateHeroSkinOwned), UpdateHeroSkinOwned());
        InBackground(nameof(GameService.GetGameConfig), GameService.GetGameConfig());
        GameService.GetMailList(global::kolra.userdata.UserData.UserId);
        Complete();
    }

    /// <summary>The first <see cref="GameGlobals.EmojiSlotCount"/> emoji of rarity B, then empty slots (0) up to that number.</summary>
    private static List<int> DefaultEmojiSlots()
    {
        var slots = GameConfig.Ins!.emojisConfig.Where(static emoji => emoji.rarity == RarityLevel.B)
            .Select(static emoji => emoji.serviceID).Take(GameGlobals.EmojiSlotCount).ToList();
        slots.AddRange(new int[GameGlobals.EmojiSlotCount - slots.Count]);
        return slots;
    }

    /// <summary>Reads the user info, which fills the backend client's cache of it.</summary>
    private static async Task UpdateUserInfo() => await GameService.GetUserInfo();

    /// <summary>Lets a task that nobody awaits run on; a failure of it is logged.</summary>
    private static async void InBackground(string name, Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            Log.Error($"{kDisplayName}: {name} failed: {failure}");
        }
    }
}
