/*
 * Registers a toast under a fixed name and assembles it on the scene object handed to the builder.
 * The popup's content is a column that sizes itself to its lines. Build makes one line in it and
 * hands that line to the toast as its content, along with the fade that completes it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>The overlays showcase's toast: a strip at the top whose lines of text fade out after 2.5 s, stacked one under the other.</summary>
public sealed class KitToast : BaseToast
{
    public const string kToastName = "showcase/kit-toast";
    public const string kLineText = "Player id copied";
    public const float kLineHold = 2.5f;

    public static void Register() => PopupDatabase.Register(kToastName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.showAnimation = ViewAnimation.FadeOnly;
        popup.hideAnimation = ViewAnimation.FadeOnly;
        var toast = root.AddComponent<KitToast>();
        var content = UiFactory.Element(popup, "Lines");
        content.At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(460, 0));
        // The pivot on the top edge keeps that edge in place, so added height extends the column
        // downward only.
        content.pivot = new Vector2(0.5f, 1);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8;
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandWidth = true;
        // The height of 0 given above is replaced by the lines' total: one line gives 64, two give
        // 64 + 8 + 64 = 136.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        popup.content = content;
        var line = UiFactory.Image(content, "Line", look.Row, look.Radius);
        line.SceneObject.AddComponent<LayoutElement>().preferredHeight = 64;
        UiFactory.Label(line, kLineText, 28, look.Text).RectTransform.Fill();
        // The fade waits out the hold, then takes 0.5 s, so a line is fully gone after 3 s.
        var fade = line.SceneObject.AddComponent<UiTweenAnimation>();
        (fade.delay, fade.duration, fade.fromAlpha, fade.toAlpha) = (kLineHold, 0.5f, 1, 0);
        toast.toastContent = line.SceneObject.AddComponent<UIToastContent>();
        toast.toastContent.completeAnimation = fade;
    }
}
