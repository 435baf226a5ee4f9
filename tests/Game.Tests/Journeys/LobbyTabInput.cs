using game.battle;
using game.lobby.view;

namespace Game.Tests.Journeys;

/// <summary>The lobby's tab bar by input, and the game phase the tabs' pages enter.</summary>
internal static class LobbyTabInput
{
    /// <summary>Taps the tab bar's label of the page and waits out the slide.</summary>
    public static void TapTab(this ScreenInput screen, string tab)
    {
        screen.Tap(LobbyView.Ins!.pages.TabItem(tab)!);
        screen.Seconds(1);
    }

    /// <summary>The phase the game is in.</summary>
    public static PhaseId? Phase() => GameManager.Current?.PhaseManager.CurrentPhaseId;
}
