using kolra;

/// <summary>The match manager; its observers hear the game-wide notifications that <see cref="GameBroker"/> sends.</summary>
public sealed class GameManager : SingletonMono<GameManager>, INotifySource
{
    public ScopedObserverHub<GameManager> Observers { get; } = new();
}
