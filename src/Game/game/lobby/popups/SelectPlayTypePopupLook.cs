/*
 * Builds the play-type popup's object tree on demand. SelectPlayTypePopup.Show calls Register when
 * the popup database has no entry under the popup's name, which stores Build as the recipe. Build
 * lays out the panel, makes both switches and both description lines through the helpers, and
 * finally hands them to the popup component, which does the storing and label swapping.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra.ui.switchers;

namespace game.lobby.popups;

/// <summary>
/// The play-type popup in the default look: a title over two exclusive switch buttons (quick play with a one-person
/// mark, play with a friend with a two-person mark), lit while on, and under them the line of the switch that is on.
/// </summary>
public static class SelectPlayTypePopupLook
{
    public const string kTitleTerm = "TXT_PLAY_TYPE";
    public const string kQuickPlayTerm = "TXT_QUICK_PLAY";
    public const string kPlayWithFriendTerm = "TXT_PLAY_WITH_FRIEND";
    public const string kQuickPlayTextTerm = "TXT_QUICK_PLAY_DESC";
    public const string kPlayWithFriendTextTerm = "TXT_PLAY_WITH_FRIEND_DESC";

    public static void Register() => PopupDatabase.Register(SelectPlayTypePopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = UiFactory.DialogSize + new Vector2(0, 60);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var title = UiFactory.Label(panel, Localization.Get(kTitleTerm), 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(size.X - 40, 60));
        // Starts 10 units under the title, which takes 60 units from offset 30 and so ends at 90.
        var group = UiFactory.Element(panel, "Play types").At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(size.X - 60, 170));
        var quick = Switch(group, "Quick play", kQuickPlayTerm, 0, 1, look);
        var friend = Switch(group, "Play with friend", kPlayWithFriendTerm, 1, 2, look);
        // Sits on the parent of both switches. The popup's handlers only swap the lines and store
        // the type; neither turns the other switch off, so exclusivity rests on this group.
        group.SceneObject.AddComponent<UISwitcherGroup>();
        var quickText = Line(panel, "Quick play text", kQuickPlayTextTerm, size, look);
        var friendText = Line(panel, "Play with friend text", kPlayWithFriendTextTerm, size, look);
        // The popup's Awake subscribes only to switches that are already assigned, so the fields
        // have to be filled before it runs.
        var popup = root.AddComponent<SelectPlayTypePopup>();
        (popup.quickPlayButton, popup.playWFButton, popup.quickPlayText, popup.playWFText) = (quick, friend, quickText, friendText);
    }

    /// <summary>Switch button <paramref name="index"/> of two, lit while on, with a mark of <paramref name="people"/> figures.</summary>
    private static UISwitcherButton Switch(RectTransform group, string name, string term, int index, int people, UiLook look)
    {
        // The built-in text stays empty because the caption is a separate label at the bottom
        // edge, leaving room for the mark above it.
        var button = UiFactory.Button(group, name, string.Empty, look.Row, look);
        var rect = button.GetComponent<RectTransform>()!;
        // The float divisor matters: index 0 spans 0 to 0.5 of the group's width and index 1 spans
        // 0.5 to 1, where integer division would put both left edges at 0.
        rect.anchorMin = new Vector2(index / 2f, 0);
        rect.anchorMax = new Vector2((index + 1) / 2f, 1);
        rect.offsetMin = new Vector2(10, 0);
        rect.offsetMax = new Vector2(-10, 0);
        var mark = UiFactory.Element(button, "Mark").At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(100, 80));
        PlayTypeMark.Draw(mark, people, look.Text);
        var label = UiFactory.Label(button, Localization.Get(term), 28, look.Text, name: "Label");
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(240, 44));
        var target = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (target.on, target.off) = (look.Button, look.Row);
        var switcher = button.SceneObject.AddComponent<UISwitcherButton>();
        switcher.targets.Add(target);
        return switcher;
    }

    /// <summary>
    /// Both lines get the same rectangle and would overlap if shown together; the popup keeps one
    /// active according to the switches.
    /// </summary>
    private static TextLabel Line(Image panel, string name, string term, Vector2 size, UiLook look)
    {
        var line = UiFactory.Label(panel, Localization.Get(term), 26, look.Text, name: name);
        line.wrap = true;
        line.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(size.X - 60, 80));
        return line;
    }
}
