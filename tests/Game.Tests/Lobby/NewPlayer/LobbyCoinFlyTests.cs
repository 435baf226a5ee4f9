/*
 * Sets the daily quest rewards, shows and closes their popup over the lobby, and counts the active
 * coin items one frame later. A lobby refresh afterwards must find no fly left to play.
 */
using Engine;
using game.battle.broker;
using game.core;
using game.liveops.quests;
using game.lobby.coins;
using game.lobby.view;
using Game.Tests.Boot;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>A coin fly a reward screen asks for as it closes over the shown lobby plays at once, and only once.</summary>
[ServicesHost]
public sealed class LobbyCoinFlyTests
{
    [Fact]
    public void Closing_an_earn_box_result_over_the_lobby_flies_its_coins_at_once_and_a_second_refresh_flies_none()
    {
        using var game = new NewPlayerLobby();
        var coins = World.FindFirst<CoinsAnimationManager>()!;
        (GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestPoint) = (15, 5, 20);
        DailyQuestRewardPopup.Show();
        game.Host.StepUntil(() => World.FindAll<DailyQuestRewardPopup>().Any(static popup => popup.Popup.IsVisible), NewPlayerLobby.kAnswerFrames, "the earn box result");

        World.FindAll<DailyQuestRewardPopup>().First(static popup => popup.Popup.IsVisible).OnClose();
        game.Ui.Frame();

        // Matches the 15 of DailyQuestCgc, one coin for each. PlayCurrencyFly is already false by
        // this frame, so the request is spent.
        Assert.Equal(15, Flying(coins));
        Assert.False(GameGlobals.PlayCurrencyFly);
        // Lets the first coins land, since any still active would be counted after the refresh.
        game.Ui.Seconds(5);
        GameBroker.Notify(LobbyScopes.Refresh);
        game.Ui.Frame();
        Assert.Equal(0, Flying(coins));
    }

    private static int Flying(CoinsAnimationManager coins) => coins.Items.Count(static item => item.SceneObject.ActiveSelf);
}
