using kolra.util;

namespace game.battle.broker;

/// <summary>
/// Static access to the battle root of the world being run: phase changes, the current phase, the observer hub of
/// battle notifications and the local board's purchases. HUD widgets, popups and menu buttons reach the battle only
/// through it.
/// </summary>
public static partial class GameBroker
{
    /// <summary>Raised with the experience an experience reward added.</summary>
    public static event Action<int> onUserLevelUp
    {
        add => State.onUserLevelUp += value;
        remove => State.onUserLevelUp = (State.onUserLevelUp - value)!;
    }

    /// <summary>Raised with the experience hero upgrades added.</summary>
    public static event Action<int> onUserLevelUpdate
    {
        add => State.onUserLevelUpdate += value;
        remove => State.onUserLevelUpdate = (State.onUserLevelUpdate - value)!;
    }

    /// <summary>The live battle root (a new one is found before it has started), else the one <c>Ins</c> gives.</summary>
    public static GameManager GameManager => GameManager.Current ?? GameManager.Ins;

    public static ScopedObserverHub<GameManager> Observers => GameManager.Observers;

    public static PhaseId CurrentPhaseId => GameManager.PhaseManager.CurrentPhaseId;

    public static void ChangePhase(PhaseId id, params object[] args) => GameManager.PhaseManager.ChangePhase(id, args);

    /// <summary>Notifies the game manager's observers of the scopes, with the game manager as sender.</summary>
    public static void Notify(params ReadOnlySpan<string> scopes)
    {
        var manager = GameManager;
        manager.Observers.Notify(manager, scopes);
    }

    /// <summary>
    /// Subscribes the observer under each scope (appended) and, when a battle root already existed, tells it the current
    /// state at once.
    /// </summary>
    public static void Subscribe(IScopeObserver observer, params string[] scopes)
    {
        var existing = GameManager.Current;
        GameManager.Observers.Subscribe(observer, scopes);
        if (existing is not null)
        {
            observer.OnNotify(existing, scopes);
        }
    }

    /// <summary>Adds the action under the scope once; runs it at once when asked and a battle root already existed.</summary>
    public static void SubscribeAction(string scope, Action<GameManager> action, bool callNow)
    {
        var existing = GameManager.Current;
        GameManager.Observers.AddListener(scope, action);
        if (callNow && existing is not null)
        {
            action(existing);
        }
    }

    /// <summary>Removes the observer from every scope; does nothing once the battle root is gone.</summary>
    public static void Unsubscribe(IScopeObserver observer) => GameManager.Current?.Observers.RemoveObserver(observer);

    public static void UnsubscribeAction(string scope, Action<GameManager> action) =>
        GameManager.Current?.Observers.RemoveListener(scope, action);

    /// <summary>The local board buys that deck hero into a random free slot when its gold covers the price and a slot is free.</summary>
    public static void SummonHero(int heroId)
    {
        if (GameManager.MainCharacter is { CanBuy: true } board)
        {
            board.TrySummonRandomSlot(heroId);
        }
    }

    /// <summary>The local board buys a deck-drawn hero into a random free slot; 1 when a hero was bought, else 0.</summary>
    public static int BuyRandomHero() =>
        GameManager.MainCharacter is { CanBuy: true } board && board.TrySummon() ? 1 : 0;

    /// <summary>The local board levels the deck card up when its gold covers the price.</summary>
    public static void UpgradeHeroCard(int heroId) => GameManager.MainCharacter?.UpgradeHeroCard(heroId);

    public static void RaiseUserLevelUp(int experience) => State.onUserLevelUp(experience);

    public static void RaiseUserLevelUpdate(int experience) => State.onUserLevelUpdate(experience);
}
