using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.tabs;

namespace Showcases.UiKit;

/// <summary>
/// A tab bar over its pages in the default look: one label per page across the top, a rounded cursor behind the
/// selected label, and the pages below in a clipping frame. The whole block is built before its components wake, so
/// the tabs find their labels.
/// </summary>
public static class UiKitPagesLook
{
    public const float kLabelHeight = 84;

    /// <summary>One page: its label and its colour.</summary>
    public sealed record Page(string Label, Color Color);

    /// <summary>Tabs of kind <typeparamref name="T"/> over <paramref name="block"/>; each page shows its label as a title and <paramref name="fill"/> fills it further.</summary>
    public static T Build<T>(RectTransform block, IReadOnlyList<Page> pages, Action<RectTransform, int>? fill = null) where T : UITab, new()
    {
        var look = UiLook.Default;
        var wasActive = block.SceneObject.ActiveSelf;
        block.SceneObject.SetActive(false);
        var tabs = block.SceneObject.AddComponent<T>();
        var bar = UiFactory.Image(block, "Labels", look.ListBackground, look.Radius);
        UiKitLayout.Strip(bar.RectTransform, 0, kLabelHeight);
        tabs.labelContainer = bar.RectTransform;
        var cursor = UiFactory.Image(bar, "Cursor", look.Header, look.Radius - 4);
        cursor.raycastTarget = false;
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, kLabelHeight - 12));
        tabs.cursor = cursor.RectTransform;
        var frame = UiFactory.Element(block, "Pages").Fill(top: kLabelHeight + 12);
        frame.SceneObject.AddComponent<RectMask>();
        tabs.contentContainer = frame;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = BuildPage(frame, pages[i], look);
            fill?.Invoke(page.Rect, i);
            BuildLabel(bar, i, pages.Count, pages[i].Label, look).tabContent = page;
        }
        block.SceneObject.SetActive(wasActive);
        return tabs;
    }

    private static UITabItem BuildLabel(Image bar, int index, int count, string text, UiLook look)
    {
        var button = UiFactory.Button(bar, text, text, new Color(0, 0, 0, 0), look);
        button.disabledColor = Color.White;
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(index / (float)count, 0);
        rect.anchorMax = new Vector2((index + 1) / (float)count, 1);
        rect.offsetMin = new Vector2(6, 6);
        rect.offsetMax = new Vector2(-6, -6);
        var item = button.SceneObject.AddComponent<UITabItem>();
        item.button = button;
        return item;
    }

    private static UITabContent BuildPage(RectTransform frame, Page page, UiLook look)
    {
        var panel = UiFactory.Image(frame, page.Label, page.Color, look.Radius);
        panel.RectTransform.Fill();
        var title = UiFactory.Label(panel, page.Label, 52, look.Text, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(560, 70));
        return panel.SceneObject.AddComponent<UITabContent>();
    }
}
