using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a player sees on the current world's screen: the labels on screen by their plain text, the widgets by their
/// name, and whether a press at a widget's centre reaches it (the topmost widget hit there is it, or shares its click
/// target), and the popup on top with its close button.
/// </summary>
public static class ScreenWidgets
{
    /// <summary>The plain text of every label on screen.</summary>
    public static IEnumerable<string> Texts() => Labels().Select(PlainText).Where(static text => text.Length > 0);

    /// <summary>The label that reads the text (rich-text tags and case aside, trimmed), a reachable one first.</summary>
    public static TextLabel? FindLabel(string text)
    {
        var wanted = text.Trim();
        var reading = Labels().Where(label => string.Equals(PlainText(label), wanted, StringComparison.OrdinalIgnoreCase)).ToList();
        return reading.LastOrDefault(Reachable) ?? reading.LastOrDefault();
    }

    /// <summary>The active widget of the name, a reachable one first.</summary>
    public static RectTransform? FindNamed(string name)
    {
        var named = World.FindAll<RectTransform>().Where(rect => rect.IsActiveAndEnabled && rect.Name == name).ToList();
        return named.LastOrDefault(Reachable) ?? named.LastOrDefault();
    }

    /// <summary>The centre of a widget on screen, where a press on it lands.</summary>
    public static Vector2 CentreOf(Component element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Whether a press at the widget's centre reaches it.</summary>
    public static bool Reachable(Component element)
    {
        if (UiSystem.Require().Events.Raycast(CentreOf(element)) is not { } hit)
        {
            return false;
        }
        var target = ClickTarget(element.SceneObject);
        return hit.SceneObject == element.SceneObject || (target is not null && ClickTarget(hit.SceneObject) == target);
    }

    /// <summary>The popup on top of the screen, if one is up.</summary>
    public static UiPopup? TopPopup() =>
        UiSystem.Require().Popups.Visible.LastOrDefault(static popup => popup.Visibility == ViewVisibility.Visible);

    /// <summary>The popup's close cross, or its button whose label reads <paramref name="closeWords"/>, where a press reaches it.</summary>
    public static Component? CloseButtonOf(UiPopup popup, string closeWords) =>
        (Component?)popup.SceneObject.GetComponentsInChildren<PopupCloseButton>()
            .FirstOrDefault(static button => button.IsActiveAndEnabled && Reachable(button))
        ?? popup.SceneObject.GetComponentsInChildren<TextLabel>()
            .FirstOrDefault(label => label.IsActiveAndEnabled && label.text.Trim() == closeWords && Reachable(label));

    private static SceneObject? ClickTarget(SceneObject? from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.GetComponent<IPointerClickHandler>() is not null || node.GetComponent<IPointerDownHandler>() is not null)
            {
                return node;
            }
        }
        return null;
    }

    private static IEnumerable<TextLabel> Labels() =>
        World.FindAll<TextLabel>().Where(static label => label.IsActiveAndEnabled && label.GetComponentInParent<Canvas>() is { IsOnScreen: true });

    /// <summary>The label's words without their rich-text tags, trimmed.</summary>
    public static string PlainText(TextLabel label) =>
        string.Concat(RichText.Parse(label.text, label.richText).Select(static span => span.Text)).Trim();
}
