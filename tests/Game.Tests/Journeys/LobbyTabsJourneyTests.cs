/*
 * Checks which lobby page becomes current, first after taps on the tab bar and then after two news
 * events, letting one second run before each look at CurrTabItem.
 */
using Engine.UI;
using game.battle.broker;
using game.liveops.mail_news;
using game.lobby.view;

namespace Game.Tests.Journeys;

/// <summary>A new guest taps every label of the lobby's tab bar and comes back to the battle page.</summary>
[ServicesHost]
public sealed class LobbyTabsJourneyTests
{
    [Fact]
    public void A_guest_visits_every_tab_and_comes_back()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();

        var tabs = LobbyView.Ins!.pages.TabItems.Where(static tab => tab.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tabs);
        // The lobby tab is appended, so active tabs A, Lobby, B are tapped as A, Lobby, B, Lobby,
        // and the last tap proves the way back.
        foreach (var tab in tabs.Append(tabs.Single(static tab => tab.Name == LobbyNames.kLobbyTab)))
        {
            game.Screen.Tap(tab);
            game.Screen.Seconds(1);
            Assert.Equal(tab.Name, LobbyView.Ins.pages.CurrTabItem?.Name);
            Assert.Null(game.Screen.TopPopup());
        }
    }

    [Fact]
    public void A_news_entry_s_game_event_opens_the_event_page_and_its_seventh_scope_the_emoji_page()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();

        UiSystem.Require().Bus.Send(NewsNames.kNewsGameEvent);
        game.Screen.Seconds(1);
        Assert.Equal(LobbyNames.kEventTab, LobbyView.Ins!.pages.CurrTabItem?.Name);

        // This event goes through GameBroker, not the UI bus, and starts from the event page
        // opened above.
        GameBroker.Notify(NewsNames.kNewsSeventhScope);
        game.Screen.Seconds(1);
        Assert.Equal(LobbyNames.kEmojiTab, LobbyView.Ins.pages.CurrTabItem?.Name);
    }
}
