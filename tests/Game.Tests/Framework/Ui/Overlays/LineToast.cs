using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>
/// A toast whose lines fade out <see cref="kHold"/> seconds after they appear (<see cref="kAnimated"/>), or whose
/// lines have no animation (<see cref="kPlain"/>); it keeps the parameters a new toast was given.
/// </summary>
internal sealed class LineToast : BaseToast
{
    public const string kAnimated = "test/toast-animated";
    public const string kPlain = "test/toast-plain";
    public const float kHold = 1;
    public const float kFade = 0.2f;

    public object?[]? Parameters { get; private set; }

    public static void Register()
    {
        PopupDatabase.Register(kAnimated, root => Build(root, animated: true));
        PopupDatabase.Register(kPlain, root => Build(root, animated: false));
    }

    /// <summary>The lines under the content, the template's inactive copies included.</summary>
    public List<UIToastContent> Lines => Popup.content!.SceneObject.GetComponentsInChildren<UIToastContent>(includeInactive: true);

    public override void SetParams(object?[] parameters) => Parameters = parameters;

    private static void Build(SceneObject root, bool animated)
    {
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        var toast = root.AddComponent<LineToast>();
        popup.content = UiFactory.Element(popup, "Lines").At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(400, 300));
        var template = UiFactory.Label(popup, "Copied", 24, Color.White, name: "Line");
        toast.toastContent = template.SceneObject.AddComponent<UIToastContent>();
        if (animated)
        {
            var fade = template.SceneObject.AddComponent<UiTweenAnimation>();
            (fade.delay, fade.duration, fade.fromAlpha, fade.toAlpha) = (kHold, kFade, 1, 0);
            toast.toastContent.completeAnimation = fade;
        }
    }
}
