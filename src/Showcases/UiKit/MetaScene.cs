using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.meta.badges;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;
using Showcases.Meta;

namespace Showcases.UiKit;

/// <summary>
/// The screen of the meta showcase, top to bottom: the daily quest group with its point bar and badge, an
/// achievement, the online-time ladder beside its lobby button, the daily-login calendar, a market with its badge and
/// the player's gold, and a row with the rating stars, two tabs and a navigation button to the shop tab.
/// </summary>
public sealed partial class MetaScene
{
    public const float kMargin = 20;
    public const float kWidth = Screen.DefaultWidth - 2 * kMargin;

    private static readonly Color s_badge = new(226, 56, 56);
    private static readonly Color s_star = new(255, 210, 70);
    private static readonly Color s_frame = new(255, 200, 90);
    private static readonly Color s_done = new(120, 210, 110);

    private readonly UiLook _look = UiLook.Default;
    private readonly List<SceneObject> _sections = new();

    private MetaScene()
    {
    }

    /// <summary>Builds the screen on a new canvas, its sections hidden until <see cref="Show"/>.</summary>
    public static MetaScene Build()
    {
        var canvas = UiFactory.Canvas("Meta");
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var scene = new MetaScene();
        var title = UiFactory.Label(background, "Meta widgets", 44, scene._look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 8, 56, kMargin);
        scene.BuildQuests(scene.Section(background, "Quests", 68, 352), MetaSampleData.kGroup, 4);
        scene.BuildAchievement(scene.Section(background, "Achievement", 428, 84));
        scene.BuildOnline(scene.Section(background, "Online", 520, 150));
        scene.BuildCalendar(scene.Section(background, "Calendar", 678, 230));
        scene.BuildShop(scene.Section(background, "Shop", 916, 226));
        scene.BuildBottomRow(scene.Section(background, "Rating and tabs", 1150, 116));
        return scene;
    }

    /// <summary>
    /// Builds a screen of one quest group alone, with <paramref name="rows"/> quest rows, and a row of buttons under it;
    /// hidden until <see cref="Show"/>.
    /// </summary>
    public static (MetaScene Scene, RectTransform Buttons) BuildQuestGroup(string titleText, int groupId, int rows)
    {
        var canvas = UiFactory.Canvas("Quests");
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var scene = new MetaScene();
        var title = UiFactory.Label(background, titleText, 44, scene._look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 8, 56, kMargin);
        var height = 140 + rows * kQuestRow;
        scene.BuildQuests(scene.Section(background, "Quests", 68, height), groupId, rows);
        var buttons = UiFactory.Element(background, "Buttons");
        UiKitLayout.Strip(buttons, 88 + height, 64, kMargin);
        var layout = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandWidth = true;
        return (scene, buttons);
    }

    /// <summary>A button of the look, sized by its row's layout.</summary>
    public Button RowButton(RectTransform row, string text, Action onClick)
    {
        var button = UiFactory.Button(row, text, text, _look.Button, _look);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Shows every section, so that their widgets start following the player's data together.</summary>
    public void Show()
    {
        foreach (var section in _sections)
        {
            section.SetActive(true);
        }
    }

    /// <summary>A rounded panel strip <paramref name="top"/> units below the top, made hidden.</summary>
    private Image Section(Image background, string name, float top, float height)
    {
        var panel = UiFactory.Image(background, name, _look.Panel, _look.Radius);
        UiKitLayout.Strip(panel.RectTransform, top, height, kMargin);
        panel.SceneObject.SetActive(false);
        _sections.Add(panel.SceneObject);
        return panel;
    }

    /// <summary>A label whose rectangle is placed as <see cref="UiFactory.At"/> places it (the pivot at the anchor).</summary>
    private TextLabel Text(Component parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, string name = "Label", TextAnchor align = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, text, size, _look.Text, align, name);
        label.RectTransform.At(anchor, position, box);
        return label;
    }

    private Button SmallButton(Component parent, string name, string text, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, text, color, _look);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 22;
        button.GetComponent<RectTransform>()!.At(anchor, position, size);
        return button;
    }

    /// <summary>A red dot with an exclamation mark, its top left corner at <paramref name="position"/> from the parent's.</summary>
    private static UINotify Badge(Component parent, NotifyType kind, Vector2 position)
    {
        var dot = UiFactory.Image(parent, "Badge", s_badge, 14);
        dot.RectTransform.At(new Vector2(0, 1), position, new Vector2(28, 28));
        UiFactory.Label(dot, "!", 22, Color.White, name: "Mark").RectTransform.Fill();
        var badge = dot.SceneObject.AddComponent<UINotify>();
        badge.notify = kind;
        return badge;
    }

    /// <summary>A square element for drawn icon art.</summary>
    private static RectTransform Square(Component parent, string name, Vector2 anchor, Vector2 position, float side) =>
        UiFactory.Element(parent, name).At(anchor, position, new Vector2(side, side));

    /// <summary>A countdown label on its own ticker.</summary>
    private TextLabel CountdownLabel(Component parent, out UICountDownTime countdown, float size)
    {
        var label = UiFactory.Label(parent, "", size, _look.Placeholder, name: "Time");
        label.SceneObject.AddComponent<TickInterval>();
        countdown = label.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = label;
        return label;
    }

    /// <summary>A reward entry view: the icon the entry gives, a container for an item's view, and the amount beside them.</summary>
    private UIReward RewardView(Component parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.Element(parent, "Reward").At(anchor, position, new Vector2(110, 44));
        var reward = root.SceneObject.AddComponent<UIReward>();
        reward.icon = UiFactory.Image(root, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
        reward.templateContainer = Square(root, "View", new Vector2(0, 0.5f), Vector2.Zero, 40).SceneObject;
        reward.prefixX = true;
        reward.amountText = Text(root, "", 22, new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(64, 40), "Amount");
        return reward;
    }

    /// <summary>The view every hero item shows in reward and shop widgets: a card with the hero's letter.</summary>
    public static SceneObject HeroCardView()
    {
        var root = SceneObject.CreateDetached("Hero card");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(40, 40);
        RewardIconArt.Card(root.GetComponent<RectTransform>()!, "Hero");
        return root;
    }
}
