using Engine;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>The shop tab of a new player's lobby: a tap on its label and a swipe from the lobby page open the shop page.</summary>
public sealed class ShopTabTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_shop_tab_or_a_swipe_from_the_lobby_page_opens_the_shop_page(bool tap)
    {
        using var game = new NewPlayerLobby();
        using var log = Log.Capture();

        if (tap)
        {
            game.TapTab(LobbyNames.kShopTab);
        }
        else
        {
            game.Swipe(400);
        }

        Assert.Equal(LobbyNames.kShopTab, game.Lobby.pages.CurrTabItem?.Name);
        Assert.True(game.Lobby.pages.TabItem(LobbyNames.kShopTab)!.tabContent!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(log.Lines, static line => line.Level == LogLevel.Error);
    }
}
