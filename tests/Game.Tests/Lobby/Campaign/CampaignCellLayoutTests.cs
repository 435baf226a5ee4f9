/*
 * Measures the campaign map screen in screen rectangles, so campaign data or a layout that makes
 * parts collide fails here. The constructor selects the device-only profile and the default
 * language before it reloads the campaigns. The tests then show the screen, step three frames and
 * examine the cells found in the world.
 */
using Engine;
using Engine.UI;
using game.lobby.campaign;
using kolra;
using kolra.boot;

namespace Game.Tests.Lobby.Campaign;

/// <summary>The campaign map screen's cells over the delivered campaigns.</summary>
public sealed class CampaignCellLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CampaignCellLayoutTests()
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Localization.SetLanguage(Localization.DefaultLanguage);
        GameCampaignConfig.Reload();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_campaigns_name_is_covered_by_one_of_its_map_nodes()
    {
        UICampaignContainer.Show();
        _host.Step(3);

        var cells = World.FindAll<UICampaign>().ToList();
        // Without cells the loop would check nothing and still pass.
        Assert.True(cells.Count > 1);
        foreach (var cell in cells)
        {
            var name = cell.SceneObject.GetComponentsInChildren<TextLabel>(true).First(static label => label.SceneObject.Name == "Name").RectTransform.ScreenRect;
            var nodes = cell.SceneObject.GetComponentsInChildren<UICampaignMap>(true).Select(static node => node.GetComponent<RectTransform>()!.ScreenRect).ToList();
            Assert.NotEmpty(nodes);
            // Two rectangles overlap when each begins before the other ends on both axes. The
            // comparison is strict, so a node starting at 100 beside a name ending at 100 is
            // accepted.
            Assert.DoesNotContain(nodes, node => node.X < name.XMax && name.X < node.XMax && node.Y < name.YMax && name.Y < node.YMax);
        }
    }

    [Fact]
    public void Every_boss_portrait_stays_inside_its_campaigns_cell()
    {
        UICampaignContainer.Show();
        _host.Step(3);

        var cells = World.FindAll<UICampaign>().ToList();
        Assert.True(cells.Count > 1);
        foreach (var cell in cells)
        {
            var area = cell.GetComponent<RectTransform>()!.ScreenRect;
            var portraits = cell.SceneObject.GetComponentsInChildren<UICampaignMap>(true).Select(static node => node.bossImage!.RectTransform.ScreenRect).ToList();
            Assert.NotEmpty(portraits);
            // Only the vertical extent is compared, and a portrait may touch the cell's edges.
            Assert.All(portraits, portrait => Assert.True(portrait.Y >= area.Y && portrait.YMax <= area.YMax, $"{portrait} reaches out of {area}"));
        }
    }
}
