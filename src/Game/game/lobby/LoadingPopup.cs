using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>The modal loading popup: a line of text over the screen, shown at once while something loads and hidden with <see cref="BasePopup.Hide"/>.</summary>
public sealed class LoadingPopup : BasePopup
{
    public const string kPopupName = "lobby/loading";
    public const string kLoadingText = "Loading…";

    public TextLabel? messageText;

    /// <summary>Shows the popup at once (registering its look on first use) and gives it.</summary>
    public static LoadingPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<LoadingPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(420, 160), look);
        popup.hideOnBack = false;
        var loading = root.AddComponent<LoadingPopup>();
        loading.messageText = UiFactory.Label(panel, kLoadingText, 40, look.Text, name: "Message");
        loading.messageText.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 80));
    }
}
