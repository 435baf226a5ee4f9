using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>Emoji: the ones the player owns, each marked when it sits in an equipped slot.</summary>
internal sealed class EmojiHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("emoji/owned", RouteAccess.Account, Owned);

    private BackendAnswer Owned(BackendCall call)
    {
        var emoji = backend.Documents.Player<EmojiState>(call.UserId);
        return BackendAnswer.Data(emoji.Owned.Select(id => new { emojiID = id, ingameStatus = emoji.Equipped.Contains(id) ? 1 : 0 }));
    }
}
