using Engine;
using Engine.UI;

namespace game.lobby.popups;

/// <summary>The popup of a light overlay across the whole screen that fades in and out.</summary>
public static class FadingOverlay
{
    public static UiPopup Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.showAnimation = ViewAnimation.FadeOnly;
        popup.hideAnimation = ViewAnimation.FadeOnly;
        return popup;
    }
}
