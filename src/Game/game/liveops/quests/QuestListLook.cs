using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.online;
using kolra.ui.meta.quests;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// The parts the quest pages of the periodic-quest popup share in the default look: a tab page with a renewal
/// countdown over a scrolling column of quests, and the hidden row the column copies with its title, progress bar
/// and count.
/// </summary>
public static class QuestListLook
{
    public const float kRowHeight = 104;

    /// <summary>A page under <paramref name="pages"/>: its countdown at the top and the column of quests below it.</summary>
    public static (RectTransform Page, UITabContent Content, UICountDownTime Countdown, RectTransform List) Page(RectTransform pages, string title, UiLook look)
    {
        var page = UiFactory.Element(pages, title).Fill();
        var content = page.SceneObject.AddComponent<UITabContent>();
        var countdown = OnlineRewardLooks.Countdown(page, 24, look.Text);
        countdown.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(600, 30));
        var scroll = UiFactory.ScrollView(page, "Quests", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.Fill(top: 40);
        var list = scroll.content!;
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.padding) = (8, RectOffset.All(6));
        (layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (true, true, true);
        list.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return (page, content, countdown, list);
    }

    /// <summary>The hidden row the column copies: a plate with the view, its title <paramref name="nameWidth"/> wide, its progress bar and count.</summary>
    public static T Row<T>(RectTransform list, string name, float nameWidth, UiLook look) where T : UIQuest, new()
    {
        var plate = UiFactory.Image(list, name, look.Row, 16);
        plate.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, kRowHeight));
        plate.SceneObject.AddComponent<LayoutElement>().preferredHeight = kRowHeight;
        plate.SceneObject.SetActive(false);
        var view = plate.SceneObject.AddComponent<T>();
        view.nameText = UiFactory.Label(plate, string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "Name");
        view.nameText.bold = true;
        view.nameText.RectTransform.At(new Vector2(0, 1), new Vector2(20, -24), new Vector2(nameWidth, 38));
        var bar = UiFactory.Slider(plate, "Progress bar", look);
        bar.interactable = false;
        bar.handleRect!.SceneObject.SetActive(false);
        bar.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(20, 26), new Vector2(240, 22));
        view.progressor = bar;
        var count = UiFactory.Label(plate, string.Empty, 22, look.Text, name: "Count");
        count.RectTransform.At(new Vector2(0, 0), new Vector2(268, 24), new Vector2(80, 30));
        view.progress = plate.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = count;
        return view;
    }
}
