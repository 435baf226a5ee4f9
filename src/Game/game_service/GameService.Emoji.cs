namespace game_service;

/// <summary>Emoji: the ones the player owns, which the saved list follows.</summary>
public static partial class GameService
{
    private const string EmojiOwnedAction = "emoji/owned";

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
}
