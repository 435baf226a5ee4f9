using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.core;
using game.playerdata;
using game.social;
using game_service.records;
using kolra.userdata.heroes;
using kolra.web;

namespace game_service;

/// <summary>
/// Emoji: the shop list, the owned emoji and the equipped slots, which the saved lists follow, the change of the
/// equipped slots, the buys by payment type or by sale entry, and the check of a level reward's emoji. A successful buy
/// or change leaves the cached lists as they are: the callers read again what they show.
/// </summary>
public static partial class GameService
{
    private const string EmojiListSeparator = ",";

    /// <summary>The shop list in the backend's order, every payment type together; empty after a failed read.</summary>
    public static List<EmojiShopData>? EmojisShop { get => State.EmojisShop; set => State.EmojisShop = value; }

    /// <summary>The owned emoji as last read; none after a failed read.</summary>
    public static List<EmojisData>? EmojiDataOwned { get => State.EmojiDataOwned; set => State.EmojiDataOwned = value; }

    /// <summary>The equipped emoji as the backend last listed them, slot by slot; none after a failed read.</summary>
    public static List<int>? EmojiDataEquiped { get => State.EmojiDataEquiped; set => State.EmojiDataEquiped = value; }

    public static Task<EmojiShopResult> GetShopEmojiData() =>
        Read<EmojiShopResult>(nameof(GetShopEmojiData), EmojiRoutes.EmojiShop, static answer => EmojisShop = answer.data ??= [],
            static () => EmojisShop = []);

    /// <summary>
    /// Reads the owned emoji. On a success code the saved owned list becomes their ids in the backend's order, or the
    /// Vaziz set of the balance configuration when the backend lists none. A failed read leaves no cache and the
    /// saved list as it was.
    /// </summary>
    public static Task<EmojisResult> GetUserEmojiOwned() =>
        Read<EmojisResult>(nameof(GetUserEmojiOwned), EmojiRoutes.EmojiOwned, static answer =>
        {
            var owned = answer.data ??= [];
            EmojiDataOwned = owned;
            if (answer.code == ResponseCode.SUCCESS)
            {
                var ids = owned.Select(static emoji => emoji.emojiID).ToList();
                if (ids.Count == 0)
                {
                    ids.AddRange(GameConfig.Ins!.FindAllEmojiConfig(EmojiCharacter.Vaziz).Select(static emoji => emoji.serviceID));
                }
                UserSaveData.Ins.EmojisOwn = ids;
            }
        }, static () => EmojiDataOwned = null);

    /// <summary>
    /// Reads the equipped emoji. On a success code the saved slots are rebuilt in place, eight of them: the backend's
    /// first eight padded with 0, or, when it lists none, the rarity-B emoji of the balance configuration in asset order
    /// padded with 0. A failed read or another code leaves the saved slots as they were; a failed read leaves no cache.
    /// </summary>
    public static Task<EmojisIngameResult> GetUserEmojiEquiped() =>
        Read<EmojisIngameResult>(nameof(GetUserEmojiEquiped), EmojiRoutes.EmojiEquipped, static answer =>
        {
            var equipped = answer.data ??= [];
            EmojiDataEquiped = equipped;
            if (answer.code == ResponseCode.SUCCESS)
            {
                var source = equipped.Count > 0
                    ? equipped
                    : GameConfig.Ins!.emojisConfig.Where(static emoji => emoji.rarity == RarityLevel.B).Select(static emoji => emoji.serviceID).ToList();
                var slots = UserSaveData.Ins.EmojisEquip;
                slots.Clear();
                slots.AddRange(Enumerable.Range(0, GameGlobals.EmojiSlotCount).Select(slot => slot < source.Count ? source[slot] : 0));
            }
        }, static () => EmojiDataEquiped = null);

    /// <summary>Sends the slots as the backend last listed them and the new slots, each as its ids joined by commas.</summary>
    public static Task<SimpleResponse> UpdateUserEmojiEquiped(List<int> lsEmojiCurrent, List<int> lsEmojiUpdate) =>
        Call(nameof(UpdateUserEmojiEquiped), () => GameServiceAPI.Post<SimpleResponse>(EmojiRoutes.UpdateEmojiEquipped,
            WebRequestBuilder.BuilForm(FormFields.LsEmojiCurrent, JoinEmoji(lsEmojiCurrent), FormFields.LsEmojiUpdate, JoinEmoji(lsEmojiUpdate))));

    /// <summary>Buys the emoji through its shop entry of the payment type; answers the balances after the purchase.</summary>
    public static Task<EmojiBuyData> BuyEmoji(int emojiID, string typePayment) =>
        Call(nameof(BuyEmoji), () => GameServiceAPI.Post<EmojiBuyData>(EmojiRoutes.BuyEmoji,
            WebRequestBuilder.BuilForm(FormFields.EmojiID, emojiID, FormFields.TypePayment, typePayment)));

    /// <summary>The sale entries of the emoji.</summary>
    public static Task<ShopEmojiResult> GetItemEmojiShop(int emojiID) =>
        Call(nameof(GetItemEmojiShop), () => GameServiceAPI.Get<ShopEmojiResult>(EmojiRoutes.EmojiItems, FormFields.EmojiID, emojiID));

    /// <summary>Buys the sale entry of the id, priced in a game currency.</summary>
    public static Task<SimpleResponse> BuyEmojiShop(string idBuy) => Buy(nameof(BuyEmojiShop), EmojiRoutes.BuyEmojiItem, idBuy);

    /// <summary>The emoji of the level reward of the tag and code; code 1 when the player owns it, with the gold given instead.</summary>
    public static Task<EmojiRewardResult> ValidationEmojiReward(int tag, string code) =>
        Call(nameof(ValidationEmojiReward), () => GameServiceAPI.Get<EmojiRewardResult>(EmojiRoutes.EmojiReward, FormFields.Tag, tag, FormFields.Code, code));

    private static string JoinEmoji(List<int> ids) =>
        string.Join(EmojiListSeparator, ids.Select(static id => id.ToString(CultureInfo.InvariantCulture)));
}
