using Engine;
using kolra.userdata.items;
using Showcases;
using Showcases.Meta;

namespace Game.Tests.Showcases;

public sealed class GatchaShowcaseTests
{
    [Fact]
    public void The_gacha_showcase_spins_the_wheel_from_the_lobby_button_and_then_opens_three_lucky_boxes()
    {
        using var host = new HeadlessHost();
        var showcase = new GatchaShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 6000);

        Assert.Equal(GatchaShowcase.kOpenedBoxes, UserGatcha.Ins.LuckyBoxes!.boxes.Count(box => box.Opened));
    }
}
