/// <summary>Global access to the match manager's notifications and the account-experience events.</summary>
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

    /// <summary>Notifies the game manager's observers of the scopes, with the game manager as sender.</summary>
    public static void Notify(params string[] scopes)
    {
        var manager = GameManager.Ins;
        manager.Observers.Notify(manager, scopes);
    }

    public static void RaiseUserLevelUp(int experience) => State.onUserLevelUp(experience);

    public static void RaiseUserLevelUpdate(int experience) => State.onUserLevelUpdate(experience);
}
