using Engine;
using game.playerdata;
using Showcases;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

public sealed class LobbyShowcaseTests
{
    [Fact]
    public void The_lobby_showcase_runs_on_the_headless_host_and_leaves_quick_play_stored()
    {
        using var host = new HeadlessHost();
        var showcase = new LobbyShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 3000);

        Assert.Equal(PlayType.PlayAlone, UserSaveData.Ins.playType);
        Assert.False(showcase.Popup!.quickPlayText!.SceneObject.ActiveSelf == showcase.Popup.playWFText!.SceneObject.ActiveSelf);
    }
}
