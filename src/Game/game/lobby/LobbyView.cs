using Engine.UI;

/// <summary>
/// The way back to the lobby: <see cref="Show"/> sends the show event of the lobby page it names, on which that page's
/// view shows. It knows no page of its own.
/// </summary>
public static class LobbyView
{
    private const string kShowEventPrefix = "lobby/show/";

    /// <summary>The event on which the named lobby page shows.</summary>
    public static string ShowEvent(string page) => kShowEventPrefix + page;

    /// <summary>Shows the lobby at the named page.</summary>
    public static void Show(string page) => MessageBus.Current.Send(ShowEvent(page));
}
