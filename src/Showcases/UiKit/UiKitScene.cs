/*
 * Builds the widget screen in code and offers its parts as fields for a caller to drive. Build
 * creates the canvas and scroll view, then a private method per widget fills its row and stores
 * the part in its field. The rows are placed by fixed offsets from the top, so a change of one
 * height shifts nothing else by itself. The reward rows appear only when BindRewards is called,
 * and the popups only when ShowPopups runs, from the button or from a caller.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.ui.drag;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.ui.popups;
using kolra.ui.switchers;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace Showcases.UiKit;

/// <summary>
/// The widgets of the UI kit in one vertical scroll view: a tab bar with a sliding cursor over three swipeable
/// pages, a difficulty switcher group, a speed radio button, an animated bar, a bound reward list and a button
/// that queues two popups under an info popup.
/// </summary>
public sealed class UiKitScene
{
    public const string kPopupsButtonText = "Show popups";
    public const string kInfoText = "An info popup never waits: it shows above the queue.";
    /// <summary>
    /// Shown in this order by ShowPopups, so the first title belongs to the card that leads the
    /// queue.
    /// </summary>
    public static readonly string[] kCardTitles = ["First in the queue", "Second in the queue"];
    /// <summary>
    /// The index is also the button's place in the difficulties list. The buttons are laid out in
    /// thirds, so another entry here needs a new divisor in BuildDifficulties.
    /// </summary>
    public static readonly string[] kDifficulties = ["Easy", "Normal", "Hard"];

    private const float kMargin = 16;

    public ScrollRectExt scroll;
    public UIPages pages = null!;
    public readonly List<UISwitcherButton> difficulties = [];
    public TextLabel difficultyText = null!;
    public UIRadioButton speed = null!;
    public UIProgress progress = null!;
    public readonly UIListContainer<KitRow, KitRowView> rewards = new();
    public RectTransform rewardList = null!;
    public Button popupsButton = null!;

    /// <summary>
    /// Private because the widget fields are still null at this point; Build is the way to get an
    /// instance with all of them set.
    /// </summary>
    private UiKitScene(ScrollRectExt scroll)
    {
        this.scroll = scroll;
    }

    /// <summary>Builds the scene on a new canvas.</summary>
    public static UiKitScene Build()
    {
        var look = UiLook.Default;
        var (_, background) = UiKitLayout.TitledScreen("UI kit", "UI kit", look);
        var scroll = UiFactory.ScrollView<ScrollRectExt>(background, "Scroll", vertical: true, look);
        // The 100 at the top keeps the scroll view below the title and the Popups button.
        scroll.GetComponent<RectTransform>()!.Fill(left: 20, right: 20, top: 100, bottom: 16);
        // The height is set by hand and must reach past the last strip: the note ends at 1168 + 50
        // = 1218, which leaves 22 below it.
        scroll.content!.sizeDelta = new Vector2(0, 1240);
        var scene = new UiKitScene(scroll);
        var content = scroll.content;
        // Placed on the background, not in the scrolled content, so the button stays put while the
        // rows move.
        scene.BuildPopupsButton(background, look);
        scene.BuildPages(UiKitLayout.Strip(UiFactory.Element(content, "Tabs"), kMargin, 480, kMargin));
        // Each row starts 12 below the end of the one before: the tabs end at 16 + 480 = 496, this
        // row runs from 508 to 628, and the next begins at 640.
        scene.BuildDifficulties(Row(content, "Difficulty", 508, 120, look), look);
        scene.BuildSpeed(Row(content, "Speed", 640, 90, look), look);
        scene.BuildProgress(Row(content, "Progress", 742, 110, look), look);
        scene.BuildRewards(Row(content, "Rewards", 864, 284, look), look);
        var note = UiFactory.Label(content, "Drag up and down to scroll, sideways to change page", 24, look.Placeholder, name: "Note");
        UiKitLayout.Strip(note.RectTransform, 1168, 50, kMargin);
        return scene;
    }

    /// <summary>
    /// The name is that of the scene object, not a visible heading; each row's builder adds its own
    /// text.
    /// </summary>
    private static Image Row(RectTransform content, string name, float top, float height, UiLook look)
    {
        var row = UiFactory.Image(content, name, look.Panel, look.Radius);
        UiKitLayout.Strip(row.RectTransform, top, height, kMargin);
        return row;
    }

    /// <summary>
    /// The position of a page in this list is the index FillPage receives, so the order must match
    /// that of s_pageLines.
    /// </summary>
    private void BuildPages(RectTransform block)
    {
        pages = UiKitPagesLook.Build<UIPages>(block,
        [
            new UiKitPagesLook.Page("Heroes", new Color(58, 94, 160)),
            new UiKitPagesLook.Page("Shop", new Color(142, 84, 150)),
            new UiKitPagesLook.Page("Quests", new Color(52, 130, 110)),
        ], FillPage);
    }

    /// <summary>
    /// The outer index is the page and the inner one the line. Every page needs an entry here, or
    /// FillPage would index past the end.
    /// </summary>
    private static readonly string[][] s_pageLines =
    [
        ["Knight · level 12", "Archer · level 9", "Mage · level 7"],
        ["Scroll of summoning · 300 gems", "Gold pack · 1,200 gold", "Crystal · 80 gems"],
        ["Win 3 matches · 2/3", "Merge 10 heroes · 10/10", "Send 5 mobs · 1/5"],
    ];

    private static void FillPage(RectTransform page, int index)
    {
        var look = UiLook.Default;
        for (var i = 0; i < s_pageLines[index].Length; i++)
        {
            var line = UiFactory.Image(page, "Line " + i, new Color(255, 255, 255, 36), 14);
            // The lines start at 96, under the page's title, and follow every 80: 96, 176 and 256.
            // Each is 70 high, which leaves a gap of 10.
            UiKitLayout.Strip(line.RectTransform, 96 + i * 80, 70, 28);
            var badge = UiFactory.Image(line, "Badge", look.Header, 30);
            badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(50, 50));
            // Adding a number to a char gives an int, so the cast is needed to get the letters A,
            // B and C instead of 65, 66 and 67.
            UiFactory.Label(badge, ((char)('A' + i)).ToString(), 26, look.DarkText).RectTransform.Fill();
            var text = UiFactory.Label(line, s_pageLines[index][i], 28, look.Text, TextAnchor.MiddleLeft);
            text.RectTransform.Fill(left: 80, right: 16);
        }
        var hint = UiFactory.Label(page, "Swipe or tap a tab", 24, new Color(255, 255, 255, 170), name: "Hint");
        hint.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(500, 36));
    }

    private void BuildDifficulties(Image row, UiLook look)
    {
        // Created before the switchers because ShowDifficulty writes to it, both from their events
        // and at the end of this method.
        difficultyText = UiFactory.Label(row, "", 28, look.Text, TextAnchor.MiddleLeft, "Chosen");
        UiKitLayout.Strip(difficultyText.RectTransform, 8, 40, 24);
        var group = UiFactory.Element(row, "Group").Fill(top: 52, bottom: 12, left: 16, right: 16);
        group.SceneObject.AddComponent<UISwitcherGroup>();
        for (var i = 0; i < kDifficulties.Length; i++)
        {
            // Declared inside the loop so that each switcher's handler keeps its own name.
            var name = kDifficulties[i];
            var button = UiFactory.Button(group, name, name, look.Row, look);
            var rect = button.GetComponent<RectTransform>()!;
            // Each button spans a third of the group: the middle one goes from 1/3 to 2/3. The
            // offsets take 8 off either side, so neighbours stand 16 apart.
            rect.anchorMin = new Vector2(i / 3f, 0);
            rect.anchorMax = new Vector2((i + 1) / 3f, 1);
            rect.offsetMin = new Vector2(8, 0);
            rect.offsetMax = new Vector2(-8, 0);
            var target = button.SceneObject.AddComponent<UISwitchColorTarget>();
            (target.on, target.off) = (look.Button, look.Row);
            var switcher = button.SceneObject.AddComponent<UISwitcherButton>();
            switcher.targets.Add(target);
            // Normal starts on. The handler is attached only after this, so the colour target is
            // set by hand on the next line and the text by the ShowDifficulty call after the loop.
            switcher.on = i == 1;
            target.On = switcher.on;
            switcher.OnSwitched += on => ShowDifficulty(on, name);
            difficulties.Add(switcher);
        }
        ShowDifficulty(true, kDifficulties[1]);
    }

    private void ShowDifficulty(bool on, string name)
    {
        // A switcher that goes off is ignored. The text therefore names the one that went on,
        // whichever of the two events arrives first.
        if (on)
        {
            difficultyText.text = "Difficulty: " + name;
        }
    }

    private void BuildSpeed(Image row, UiLook look)
    {
        var label = UiFactory.Label(row, "Game speed", 28, look.Text, TextAnchor.MiddleLeft);
        label.RectTransform.Fill(left: 24, right: 300);
        var button = UiFactory.Button(row, "Speed", "", look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(240, 70));
        speed = button.SceneObject.AddComponent<UIRadioButton>();
        // The number in the text and the value come from the same x, so the two agree: value 3
        // reads "Speed x3".
        speed.nodes = new[] { 1, 2, 3 }.Select(static x => new RadioNode { name = "Speed x" + x, value = x }).ToArray();
        speed.defaultValue = 1;
    }

    private void BuildProgress(Image row, UiLook look)
    {
        var label = UiFactory.Label(row, "Quest points", 28, look.Text, TextAnchor.MiddleLeft);
        UiKitLayout.Strip(label.RectTransform, 8, 40, 24);
        // Two components share the work: UIProgress has the count text beside the heading, and
        // UIProgressBar has the image and the text inside the track.
        progress = row.SceneObject.AddComponent<UIProgress>();
        progress.progressText = UiFactory.Label(row, "", 28, look.Header, TextAnchor.MiddleRight, "Count");
        UiKitLayout.Strip(progress.progressText.RectTransform, 8, 40, 24);
        var track = UiFactory.Image(row, "Track", look.ListBackground, 16);
        UiKitLayout.Strip(track.RectTransform, 54, 40, 24);
        var fill = UiFactory.Image(track, "Fill", look.Header, 16);
        // The inset of 4 on each side leaves the track visible as a border around the fill.
        fill.RectTransform.Fill(4, 4, 4, 4);
        // In this mode fillAmount decides how much of the image is drawn, so the bar grows without
        // a change to its rectangle.
        fill.type = ImageType.Filled;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        bar.progressText = UiFactory.Label(track, "", 24, look.DarkText, name: "Value");
        bar.progressText.RectTransform.Fill();
        bar.SetPercent(0);
        // The bar is attached before SetProgress, so the starting value of 0 of 4 reaches it as
        // well as the count text.
        progress.progressBar = bar;
        progress.SetProgress(0, 4);
    }

    private void BuildRewards(Image row, UiLook look)
    {
        var heading = UiFactory.Label(row, "Rewards", 28, look.Text, TextAnchor.MiddleLeft);
        UiKitLayout.Strip(heading.RectTransform, 8, 40, 24);
        rewardList = UiFactory.Element(row, "List").Fill(top: 52, bottom: 8, left: 16, right: 16);
        // The template sits under the list element, whose transform is what BindRewards passes on,
        // and its view has both labels assigned before any binding.
        var template = UiFactory.Image(rewardList, "Row", look.Row, 12);
        UiKitLayout.Strip(template.RectTransform, 0, 50);
        var view = template.SceneObject.AddComponent<KitRowView>();
        view.nameText = UiFactory.Label(template, "", 26, look.Text, TextAnchor.MiddleLeft, "Name");
        view.nameText.RectTransform.Fill(left: 20, right: 160);
        view.amountText = UiFactory.Label(template, "", 26, look.Header, TextAnchor.MiddleRight, "Amount");
        view.amountText.RectTransform.Fill(left: 300, right: 20);
    }

    /// <summary>Binds the rewards, one row below the other.</summary>
    public void BindRewards(IList<KitRow> rows) =>
        rewards.SetList(rewardList.Transform, rows, row =>
        {
            // The row must already be in UIList when this callback runs; a missing one would give
            // index -1 and land above the list. Rows follow every 58, so four of them end at 3 *
            // 58 + 50 = 224, exactly the height of the list, and a fifth would lie outside it.
            var index = rewards.UIList.IndexOf(row);
            UiKitLayout.Strip(row.GetComponent<RectTransform>()!, index * 58, 50);
        });

    private void BuildPopupsButton(Image background, UiLook look)
    {
        popupsButton = UiFactory.Button(background, "Popups", kPopupsButtonText, look.SecondaryButton, look);
        popupsButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -18), new Vector2(260, 66));
        popupsButton.Clicked += ShowPopups;
    }

    /// <summary>Queues the two cards, then shows the info popup above them.</summary>
    public static void ShowPopups()
    {
        // This method runs on every press of the button, so the card popup is registered only if
        // the database does not have it yet.
        if (!PopupDatabase.Contains(KitCardPopup.kPopupName))
        {
            KitCardPopup.Register();
        }
        foreach (var title in kCardTitles)
        {
            KitCardPopup.Show(title);
        }
        InfoPopup.Show(kInfoText);
    }

    /// <summary>An amount as the list shows it.</summary>
    public static string Amount(int amount) => "x" + amount.ToString("#,0", CultureInfo.InvariantCulture);
}
