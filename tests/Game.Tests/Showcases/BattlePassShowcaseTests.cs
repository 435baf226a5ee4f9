using Engine;
using game.liveops.battle_pass;
using kolra.meta.progress;
using Showcases;
using Showcases.Meta;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class BattlePassShowcaseTests
{
    [Fact]
    public void The_battle_pass_opens_from_the_lobby_button_at_the_players_level()
    {
        LobbyShowcaseRun.ToEnd(new BattlePassShowcase(), static () =>
        {
            Assert.Equal((4, 40), (UserArena.Ins.Level, UserArena.Ins.EXP));
            Assert.Equal([2, 3], UserArena.Ins.claims);
            var popup = Assert.Single(World.FindAll<BattlePassPopup>(), static popup => popup.Popup.IsVisible);
            Assert.Equal("4", popup.passButton!.levelText!.text);
        });
    }

    [Fact]
    public void The_battle_pass_on_a_track_of_cells_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new BattlePassScrollerShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 300);

        Assert.Equal((4, 40), (UserArena.Ins.Level, UserArena.Ins.EXP));
        Assert.Equal([2, 3], UserArena.Ins.claims);
        Assert.NotNull(showcase.Screen.Scroller);
    }
}
