/*
 * Drives the gacha button through a real canvas: first with a wheel, then with the wheel taken
 * away, when the same button has to open the boxes. UiDriver runs the frames, and WaitFor lets
 * them pass until a screen has appeared or gone. The state lives in the shared UserGatcha.Ins,
 * which the test changes between the two clicks.
 */
using Engine;
using Engine.Tests.UI;
using game.lobby.gacha;
using kolra;
using kolra.meta;
using kolra.meta.gacha;
using kolra.userdata.items;

namespace Game.Tests.Gacha;

/// <summary>The lobby's gacha button on the delivered catalogue and the screens it opens.</summary>
public sealed class GatchaScreensTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    private void WaitFor(Func<bool> shown)
    {
        // Stops after 300 frames, so a screen that does not come fails the assertion instead of
        // hanging the run.
        for (var frame = 0; frame < 300 && !shown(); frame++)
        {
            _ui.Frame();
        }
        Assert.True(shown());
    }

    [Fact]
    public void The_button_opens_the_wheel_with_every_prize_and_without_a_wheel_the_nine_boxes()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = false };
        UserGatcha.Ins.UpdateNewDayLogin();
        var button = GatchaButtonLook.Build(_ui.Canvas, default, default);
        var detail = UserGatcha.Ins.Spin!.Detail!;

        button.button!.Click();
        WaitFor(() => World.FindFirst<UISpin>() is { IsActiveAndEnabled: true });
        var wheel = World.FindFirst<UISpin>()!;

        // Compares the first kSlots items, since the wheel has no more places than that.
        Assert.Equal(detail.items.Take(SpinScreenLook.kSlots), wheel.spinItems.Select(item => item.Config));
        Assert.Equal(wheel.Transform, wheel.rotator);
        Assert.True(wheel.spinButton!.IsActiveAndEnabled);

        wheel.GetComponentInParent<GatchaPopup>()!.Hide();
        // The wheel is removed once its popup is told to hide, and Notify announces the change.
        // Waiting until UISpin is gone keeps the second click from meeting the old screen.
        UserGatcha.Ins.spin = null;
        UserGatcha.Ins.Notify();
        WaitFor(() => World.FindFirst<UISpin>() is null);
        button.button.Click();
        WaitFor(() => World.FindFirst<UILuckyBoxesController>() is { IsActiveAndEnabled: true });

        Assert.Equal(LuckyBoxesDetail.kBoxCount, World.FindFirst<UILuckyBoxesController>()!.listContainer.UIList.Count(view => view.IsActiveAndEnabled));
        Assert.Equal((false, true), (button.spinNode!.ActiveSelf, button.luckyBoxesNode!.ActiveSelf));
    }
}
