using Engine.Platform;

namespace game_service;

public static partial class GameService
{
    private static bool valueChangedAfterListen;
    private static DatabaseReference? userSessionRef;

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
        valueChangedAfterListen = true;
        userSessionRef = CloudBackend.Database.GetReference(s_settings.SessionRootPath).Child(UserData.userID);
        userSessionRef.ValueChanged += OnSessionChanged;
    }

    public static void StopListenSessionIdChanged()
    {
        if (userSessionRef is null)
        {
            return;
        }
        userSessionRef.ValueChanged -= OnSessionChanged;
        userSessionRef = null;
    }

    public static void OnSessionChanged(object? sender, ValueChangedEventArgs change)
    {
        if (valueChangedAfterListen)
        {
            valueChangedAfterListen = false;
            return;
        }
        if (change.Snapshot.Value as string != SessionId)
        {
            OnInvalidSession();
        }
    }
}
