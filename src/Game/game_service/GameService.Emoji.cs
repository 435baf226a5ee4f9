namespace game_service;

/// <summary>Emoji: the ones the player owns and has equipped, which the saved lists follow, and the emoji shop.</summary>
public static partial class GameService
{
    private const string EmojiOwnedAction = "emoji/owned";
    private const string EmojiEquippedAction = "emoji/equipped";
    private const string EmojiShopAction = "emoji/shop";
    private const int EmojiSlots = 8;

    /// <summary>The owned emoji as last read; none after a failed read.</summary>
    public static List<EmojisData>? EmojiDataOwned { get => State.EmojiDataOwned; set => State.EmojiDataOwned = value; }

    /// <summary>
    /// Reads the owned emoji. On a success code the saved owned list becomes their ids in the backend's order, or the
    /// Vaziz set of the balance configuration when the backend lists none. A failed read leaves no cache and the
    /// saved list as it was.
    /// </summary>
    public static Task<EmojisResult> GetUserEmojiOwned() =>
        Read<EmojisResult>(nameof(GetUserEmojiOwned), EmojiOwnedAction, static answer =>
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

    /// <summary>The equipped emoji as last read; none after a failed read.</summary>
    public static List<EmojisData>? EmojiDataEquiped { get => State.EmojiDataEquiped; set => State.EmojiDataEquiped = value; }

    public static List<ShopEmojiData> EmojisShop { get => State.EmojisShop; set => State.EmojisShop = value; }

    /// <summary>
    /// Eight equipped slots: the service ids of the first eight emoji configurations of rarity B in list order, and 0
    /// for each slot beyond them.
    /// </summary>
    public static List<int> DefaultEmojiSlots()
    {
        var slots = GameConfig.Ins!.emojisConfig.Where(static emoji => emoji.rarity == RarityLevel.B)
            .Select(static emoji => emoji.serviceID).Take(EmojiSlots).ToList();
        slots.AddRange(new int[EmojiSlots - slots.Count]);
        return slots;
    }

    /// <summary>
    /// Reads the equipped emoji. On a success code the saved equipped slots become their ids in the backend's order, or
    /// the default slots when the backend lists none. A failed read leaves no cache and the slots as they were.
    /// </summary>
    public static Task<EmojisResult> GetUserEmojiEquiped() =>
        Read<EmojisResult>(nameof(GetUserEmojiEquiped), EmojiEquippedAction, static answer =>
        {
            var equipped = answer.data ??= [];
            EmojiDataEquiped = equipped;
            if (answer.code == ResponseCode.SUCCESS)
            {
                UserSaveData.Ins.EmojisEquip = equipped.Count == 0 ? DefaultEmojiSlots() : equipped.Select(static emoji => emoji.emojiID).ToList();
            }
        }, static () => EmojiDataEquiped = null);

    /// <summary>Reads the emoji shop whatever the code; a failed read leaves an empty list.</summary>
    public static Task<ShopEmojiResult> GetShopEmojiData() =>
        Read<ShopEmojiResult>(nameof(GetShopEmojiData), EmojiShopAction, static answer => EmojisShop = answer.data ?? [], static () => EmojisShop = []);
}
