using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.widgets;

namespace game.shop.offers;

/// <summary>
/// The flash sale's entry button: hidden while no hero is on sale, else shown with a countdown to the sale's end,
/// restarted from the seconds left each time it is enabled; a click sends the UI event that opens the flash-sale view.
/// </summary>
public sealed class FlashSaleButton : Component
{
    public const string kOpenEvent = "open_flash_sale";

    public SceneObject flashSaleContainer = null!;
    public UICountDownTime UICountDownTime = null!;

    public static FlashSaleButton Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var holder = UiFactory.Element(parent, "Flash sale button").At(new Vector2(0, 1), topLeft, new Vector2(220, 84));
        var back = UiFactory.Image(holder, "Flash sale", new Color(210, 60, 80), 14);
        back.RectTransform.Fill();
        var click = back.SceneObject.AddComponent<Button>();
        click.targetGraphic = back;
        var title = UiFactory.Label(back, "FLASH SALE", 24, Color.White);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(210, 34));
        var time = UiFactory.Label(back, string.Empty, 22, look.Header);
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(210, 30));
        time.SceneObject.AddComponent<TickInterval>();
        var countdown = time.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = time;
        var button = holder.SceneObject.AddComponent<FlashSaleButton>();
        (button.flashSaleContainer, button.UICountDownTime) = (back.SceneObject, countdown);
        click.Clicked += button.FlashSaleClick;
        button.Refresh();
        return button;
    }

    public void CheckCountdownTime() => FlashSaleEnd.StartCountdown(UICountDownTime);

    public void FlashSaleClick() => MessageBus.Current.Send(kOpenEvent);

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (flashSaleContainer is null)
        {
            return;
        }
        flashSaleContainer.SetActive(FlashSaleEnd.OnSale);
        if (FlashSaleEnd.OnSale)
        {
            CheckCountdownTime();
        }
    }
}
