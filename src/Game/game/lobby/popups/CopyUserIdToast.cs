using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.popups;

/// <summary>The short notice that the user id has been copied: a line at the top of the screen that fades out; the caller copies the id.</summary>
public sealed class CopyUserIdToast : BaseToast
{
    public const string kToastName = "game/copy-user-id";
    public const string kCopiedTerm = "TXT_USER_ID_COPIED";
    public const float kLineHold = 1.5f;

    /// <summary>Shows the notice; a second call while it is shown adds a line to it.</summary>
    public static void Show()
    {
        if (!PopupDatabase.Contains(kToastName))
        {
            PopupDatabase.Register(kToastName, Build);
        }
        Show(kToastName);
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var popup = FadingOverlay.Build(root);
        var toast = root.AddComponent<CopyUserIdToast>();
        var content = UiFactory.Element(popup, "Lines");
        content.At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(420, 0));
        content.pivot = new Vector2(0.5f, 1);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8;
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        popup.content = content;
        var line = UiFactory.Image(content, "Line", look.Row, look.Radius);
        line.SceneObject.AddComponent<LayoutElement>().preferredHeight = 60;
        UiFactory.Label(line, kCopiedTerm, 28, look.Text).Localized(kCopiedTerm).RectTransform.Fill();
        var fade = line.SceneObject.AddComponent<UiTweenAnimation>();
        (fade.delay, fade.duration, fade.fromAlpha, fade.toAlpha) = (kLineHold, 0.5f, 1, 0);
        toast.toastContent = line.SceneObject.AddComponent<UIToastContent>();
        toast.toastContent.completeAnimation = fade;
    }
}
