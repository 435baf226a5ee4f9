using Engine.Platform;

namespace game_service;

public static partial class GameService
{

    /// <summary>
    /// Watches the realtime database node that holds the account's current session id; a value other than this
    /// client's session id raises <see cref="OnInvalidSession"/>. The first notification, which reports the value
    /// present when the watch starts, is skipped.
    /// </summary>
    public static void ListenSessionIdChanged()
    {
        StopListenSessionIdChanged();
        if (!CloudBackend.IsConfigured || UserData is null)
        {
            GameServiceAPI.LogError("The session cannot be watched: no cloud backend or no signed-in user.");
            return;
        }
        State.valueChangedAfterListen = true;
        State.userSessionRef = CloudBackend.Database.GetReference(State.settings.SessionRootPath).Child(UserData.userID);
        State.userSessionRef.ValueChanged += OnSessionChanged;
    }

    public static void StopListenSessionIdChanged()
    {
        if (State.userSessionRef is null)
        {
            return;
        }
        State.userSessionRef.ValueChanged -= OnSessionChanged;
        State.userSessionRef = null;
    }

    public static void OnSessionChanged(object? sender, ValueChangedEventArgs change)
    {
        if (State.valueChangedAfterListen)
        {
            State.valueChangedAfterListen = false;
            return;
        }
        if (change.Snapshot.Value as string != SessionId)
        {
            State.OnInvalidSession();
        }
    }
}
