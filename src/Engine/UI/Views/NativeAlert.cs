using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The platform's one-button alert: a modal over everything else (its dimmed backdrop takes every touch) with a
/// title, a message and one button. Closing it quits the application (<see cref="World.Quit"/>).
/// </summary>
public sealed class NativeAlert : Component
{
    /// <summary>Above the popups' canvas.</summary>
    public const int CanvasSortingOrder = PopupManager.CanvasSortingOrder + 1000;

    public TextLabel? titleText;
    public TextLabel? messageText;
    public Button? closeButton;

    /// <summary>Raised when the alert is closed, before the application quits.</summary>
    public event Action? closing;

    /// <summary>Shows the alert in the active scene at once.</summary>
    public static NativeAlert Show(string title, string message, string buttonText)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Native alert", CanvasSortingOrder);
        var alert = canvas.AddComponent<NativeAlert>();
        UiFactory.Image(canvas, "Backdrop", look.Overlay).RectTransform.Fill();
        var panel = UiFactory.Image(canvas, "Panel", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, UiFactory.DialogSize);
        (alert.titleText, alert.messageText, alert.closeButton) = UiFactory.Dialog(panel, title, message, buttonText, look);
        alert.closeButton.Clicked += alert.Close;
        return alert;
    }

    /// <summary>Closes the alert and quits.</summary>
    public void Close()
    {
        closing?.Invoke();
        World.Destroy(SceneObject);
        World.Require().Quit();
    }
}
