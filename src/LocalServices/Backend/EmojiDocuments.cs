using LocalServices.Backend.State;

namespace LocalServices.Backend;

/// <summary>
/// A player's emoji document, made on its first use with the emoji catalogue's starter emoji: the owned ones and the
/// equipped slots.
/// </summary>
internal static class EmojiDocuments
{
    /// <summary>The player's emoji; a player who has none is given the starter emoji first.</summary>
    public static EmojiState Emoji(this BackendDocuments documents, string userId) =>
        documents.Player(userId, () => documents.Catalogue(EmojiCatalogue.Shipped).Starter.NewState());

    /// <summary>
    /// Changes the player's emoji, given the starter emoji first when the player has none; inside a unit of work the
    /// change and the starter emoji are kept together or neither.
    /// </summary>
    public static EmojiState UpdateEmoji(this BackendDocuments documents, string userId, Action<EmojiState> change)
    {
        documents.Emoji(userId);
        return documents.UpdatePlayer(userId, change);
    }
}
