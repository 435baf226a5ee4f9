namespace game.decks;

/// <summary>A saved deck's hero ids in the game-save document.</summary>
public sealed class RemoteUserDeck
{
    public RemoteUserDeck()
    {
    }

    /// <summary>A remote copy over the given list.</summary>
    public RemoteUserDeck(List<int> heroIds)
    {
        HeroIds = heroIds;
    }

    public List<int> HeroIds { get; set; } = [];
}
