/*
 * Plays the lobby showcase and checks that the chosen play type is stored in the save data.
 */
using game.playerdata;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LobbyShowcaseTests
{
    [Fact]
    public void The_lobby_showcase_runs_on_the_headless_host_and_leaves_quick_play_stored()
    {
        var showcase = new LobbyShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.Equal(PlayType.PlayAlone, UserSaveData.Ins.playType);
            // Exactly one of the two labels may be active; both on or both off fails.
            Assert.False(showcase.Popup!.quickPlayText!.SceneObject.ActiveSelf == showcase.Popup.playWFText!.SceneObject.ActiveSelf);
        });
    }
}
