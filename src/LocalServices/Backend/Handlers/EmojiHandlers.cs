using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>Emoji: the ones the player owns, each marked when it sits in an equipped slot, the equipped ones and the shop.</summary>
internal sealed class EmojiHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes)
    {
        routes.Get("emoji/owned", RouteAccess.Account, Owned);
        routes.Get("emoji/equipped", RouteAccess.Account, Equipped);
        routes.Get("emoji/shop", RouteAccess.Account, static _ => BackendAnswer.Data(Array.Empty<object>()));
    }

    private BackendAnswer Owned(BackendCall call)
    {
        var emoji = backend.Documents.Player<EmojiState>(call.UserId);
        return BackendAnswer.Data(emoji.Owned.Select(id => new { emojiID = id, ingameStatus = emoji.Equipped.Contains(id) ? 1 : 0 }));
    }

    /// <summary>The equipped emoji in slot order; a new player has none.</summary>
    private BackendAnswer Equipped(BackendCall call) =>
        BackendAnswer.Data(backend.Documents.Player<EmojiState>(call.UserId).Equipped.Select(id => new { emojiID = id, ingameStatus = 1 }));
}
