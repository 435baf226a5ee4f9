/*
 * Plays the map skin showcase on a bare headless host, within 1000 frames.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Showcases;

public sealed class MapSkinBoardsShowcaseTests
{
    [Fact]
    public void The_map_skin_boards_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new MapSkinBoardsShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 1000);

        // Comparing both gates as one pair also catches skins swapped between the two boards.
        Assert.Equal((MapSkinBoardsShowcase.kOwnSkin, MapSkinBoardsShowcase.kOpponentSkin), (showcase.Main.gate!.SkinId, showcase.Opponent.gate!.SkinId));
    }
}
