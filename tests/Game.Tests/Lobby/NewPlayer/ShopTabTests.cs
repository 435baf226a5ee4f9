using Engine;
using game.lobby.view;
using kolra.ui.navigation;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>
/// The shop tab of a new player's lobby: a tap on its label, a swipe from the lobby page (over its quest panel or over
/// the see-through part where the lobby shows no widget) and the shipped navigation to the shop tab open the shop page.
/// </summary>
[ServicesHost]
public sealed class ShopTabTests
{
    public const int kShopTabNavigation = 7301;

    public enum Way
    {
        Tap,
        SwipeOverAPanel,
        SwipeOverNoWidget,
        Navigation,
    }

    [Theory]
    [InlineData(Way.Tap)]
    [InlineData(Way.SwipeOverAPanel)]
    [InlineData(Way.SwipeOverNoWidget)]
    [InlineData(Way.Navigation)]
    public void The_shop_tab_opens_the_shop_page(Way way)
    {
        using var game = new NewPlayerLobby();
        using var log = Log.Capture();

        switch (way)
        {
            case Way.Tap:
                game.TapTab(LobbyNames.kShopTab);
                break;
            case Way.SwipeOverAPanel:
                game.Swipe(400);
                break;
            case Way.SwipeOverNoWidget:
                game.Swipe(400, 0.7f);
                break;
            case Way.Navigation:
                NavigationHandler.Ins.DoNavigate(kShopTabNavigation);
                game.Ui.Seconds(1);
                break;
        }

        Assert.Equal(LobbyNames.kShopTab, game.Lobby.pages.CurrTabItem?.Name);
        Assert.True(game.Lobby.pages.TabItem(LobbyNames.kShopTab)!.tabContent!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(log.Lines, static line => line.Level == LogLevel.Error);
    }
}
