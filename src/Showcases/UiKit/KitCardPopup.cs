/*
 * Shows a one-title popup through the popup database: Register ties the name to Build, Show asks
 * for that name with the title as the only parameter, and SetParams writes it into the label that
 * Build has created. Register has to run before Show, which finds the builder by that name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace Showcases.UiKit;

/// <summary>The kit showcase's queued popup: a title over a close button, on a light overlay so the screen behind stays readable.</summary>
public sealed class KitCardPopup : BasePopup
{
    public const string kPopupName = "showcase/kit-card";

    public TextLabel? titleText;

    public static void Register() => PopupDatabase.Register(kPopupName, Build);

    /// <summary>Queues a card titled <paramref name="title"/>.</summary>
    public static KitCardPopup Show(string title) => ShowWithParams<KitCardPopup>(kPopupName, title)!;

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        // Needs a string at index 0: an empty array or a value of another type throws here, and
        // titleText must already be set by Build.
        titleText!.text = (string)parameters[0]!;
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default with { Overlay = new Color(0, 0, 0, 70) };
        var (_, panel) = UiFactory.Popup(root, new Vector2(520, 240), look);
        var view = root.AddComponent<KitCardPopup>();
        view.titleText = UiFactory.Label(panel, "", 36, look.Header, name: "Title");
        view.titleText.bold = true;
        view.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(480, 60));
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 80));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
