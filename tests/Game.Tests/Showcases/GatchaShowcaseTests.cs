/*
 * Plays the gacha showcase from the lobby with gift mail available, then counts the opened lucky
 * boxes in the user's data against the showcase's own constant.
 */
using kolra.userdata.items;
using Showcases.Meta;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class GatchaShowcaseTests
{
    [Fact]
    public void The_gacha_showcase_spins_the_wheel_from_the_lobby_button_and_then_opens_three_lucky_boxes()
    {
        var showcase = new GatchaShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
            Assert.Equal(GatchaShowcase.kOpenedBoxes, UserGatcha.Ins.LuckyBoxes!.boxes.Count(box => box.Opened)), prepare: LobbyShowcaseRun.SendsGiftMail);
    }
}
