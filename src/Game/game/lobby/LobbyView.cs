using Engine.UI;

/// <summary>
/// The way back to the lobby: <see cref="Show"/> sends the lobby's show event, on which the match screens hide, then
/// the show event of the lobby page it names, on which that page's view shows. It knows no page of its own.
/// </summary>
public static class LobbyView
{
    /// <summary>The event of every return to the lobby.</summary>
    public const string kShowEvent = "lobby/show";

    private const string kPageEventPrefix = "lobby/show/";

    /// <summary>The event on which the named lobby page shows.</summary>
    public static string ShowEvent(string page) => kPageEventPrefix + page;

    /// <summary>Shows the lobby at the named page.</summary>
    public static void Show(string page)
    {
        MessageBus.Current.Send(kShowEvent);
        MessageBus.Current.Send(ShowEvent(page));
    }
}
