using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.popups;
using kolra;
using kolra.data.definitions;
using kolra.ui.overlays;
using kolra.userdata.currencies;

namespace Showcases.UiKit;

/// <summary>
/// The kit's overlays on one screen: two toast requests make one toast of two lines, a tooltip at the right edge
/// turns its offset towards the middle, a drawer slides up and closes by itself 2 s after it has opened, a countdown
/// runs, and one energy spent below the cap shows the countdown to the next unit beside the balance.
/// </summary>
public sealed class OverlaysShowcase : Showcase
{
    public const float kCountdownSeconds = 95;

    public override string Name => "ui/overlays";

    public override string Description => "The overlays of the UI kit: a two-line toast, a tooltip at the edge, a drawer, a countdown and an energy timer.";

    public OverlaysScene Scene { get; private set; } = null!;

    public override void Build(Engine.Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        if (Localization.CurrentLanguage.Length == 0)
        {
            Localization.SetLanguage(Localization.DefaultLanguage);
        }
        KitTooltip.Register();
        var energy = GameDefinitionAsset.Ins!.FindCurrencyByName(OverlaysScene.kEnergy)!;
        // Energy regenerates in this showcase's world, one unit per growth period up to its cap.
        energy.growOverTime = true;
        var screen = Scene = OverlaysScene.Build(new CurrencyId(energy.id));
        var openedAt = 0.0;

        Step("ask for two toasts", () =>
        {
            CopyUserIdToast.Show();
            CopyUserIdToast.Show();
        });
        Assert("one toast shows both lines", () => BaseToast.Ins is { Count: 2 });
        Step("show the tooltip of the target at the right edge", () =>
            BaseTooltip.ShowWithParams(KitTooltip.kTooltipName, screen.tooltipTarget.Transform, [OverlaysScene.kTooltipText]));
        // The tooltip places itself once its layout has run, which may take a frame more on a loaded machine.
        WaitUntil("its pivot follows the edge and its offset points left", () =>
            BaseTooltip.Ins?.Popup.content is { } content && MathF.Abs(content.pivot.X - OverlaysScene.kTargetShare) < 0.01f
            && content.pivot.Y == 0 && content.LocalToScreenPoint(Vector2.Zero).X < CenterOf(screen.tooltipTarget).X, 30);
        Step("open the drawer", () => BaseDrawer.Open(KitDrawer.kDrawerName));
        WaitUntil("the drawer has opened", () => screen.drawer.Drawer.Visibility == ViewVisibility.Visible, 60);
        Step("start the countdown and spend one energy at the cap", () =>
        {
            openedAt = Time.RealtimePrecise;
            screen.countdown.StartWithDuration(kCountdownSeconds);
            var balance = UserCurrency.Get(energy.id)!;
            balance.SetValue(energy.growMaxValue);
            balance.AddValue(-1);
        });
        Assert("the balance shows the countdown to its next unit", () =>
            screen.energy.growCountdown!.SceneObject.ActiveSelf && screen.energy.growCountdown.Seconds > energy.growPeriod - 1);
        WaitUntil("the drawer has closed by itself", () => screen.drawer.Drawer.Visibility == ViewVisibility.Hidden, 240);
        Assert("it closed 2 s after it had opened", () => Time.RealtimePrecise - openedAt is > 1.9 and < 2.6);
        WaitUntil("the toast has gone with its lines", () => BaseToast.Ins is null, 300);
    }

    private static Vector2 CenterOf(Component element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;
}
