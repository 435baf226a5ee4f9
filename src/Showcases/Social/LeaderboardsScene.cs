/*
 * Builds two matching columns of leaderboard widgets in code and keeps them inactive until they
 * are fully wired. Build creates each column, then its top list, centre list and own row, and sets
 * the board id, templates and sizes on each widget. Show then activates the columns, so it must
 * come after Build. The private helpers come in web and game-service pairs where the record types
 * differ and are shared where only the layout matters. Vertical positions are fixed numbers that
 * depend on one another, so changing one height means moving what lies below it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.leaderboard.widgets;
using kolra.ui.helpers;

namespace Showcases.Social;

/// <summary>
/// The screen of the leaderboards showcase: the web service family on the left and the game-service family on the
/// right, each a top list that pages as it scrolls, a centre list of the rows around the player and the player's own
/// row. The widgets are built inactive; <see cref="Show"/> starts them.
/// </summary>
public sealed class LeaderboardsScene
{
    /// <summary>
    /// Sets both the centre widgets' row limit and the height reserved for their container, so the
    /// two stay in step.
    /// </summary>
    public const int kCenterRows = 5;
    /// <summary>
    /// The full height of the own row and of a top list row; template rows prefer 10 less, which is
    /// 44.
    /// </summary>
    private const float kRowHeight = 54;
    private const float kColumnWidth = 336;
    private static readonly Color s_ownRow = new(92, 74, 48);
    private static readonly Color s_friend = new(90, 200, 120);

    public UITopLeaderboardOSA webTop = null!;
    public UICenterLeaderboard webCenter = null!;
    public UIMyLeaderboardRecord webMine = null!;
    public UISocialTopLeaderboardOSA socialTop = null!;
    public UISocialCenterLeaderboard socialCenter = null!;
    public UISocialMyLeaderboardRecord socialMine = null!;

    /// <summary>
    /// The column roots that Show activates, in the order they were built.
    /// </summary>
    private readonly List<SceneObject> _columns = [];

    private LeaderboardsScene()
    {
    }

    /// <summary>
    /// Returns the scene with both columns still inactive, so the caller can adjust the public
    /// widgets before calling Show.
    /// </summary>
    public static LeaderboardsScene Build(string webBoard, string socialBoard)
    {
        var look = UiLook.Default;
        var (_, background) = UiKitLayout.TitledScreen("Leaderboards", "Leaderboards", look);
        var scene = new LeaderboardsScene();
        var web = scene.Column(background, "Web service", 16, look);
        // The second column starts one column and two gaps in: 16 + 336 + 16 = 368.
        var social = scene.Column(background, "Game service", 16 + kColumnWidth + 16, look);

        var webList = TopList(web, look);
        // The widget is added under an inactive column, which leaves time to set its list, board
        // and template before it starts.
        scene.webTop = webList.SceneObject.AddComponent<UITopLeaderboardOSA>();
        scene.webTop.list = webList;
        scene.webTop.leaderboardId = webBoard;
        scene.webTop.parameters.rowTemplate = WebRow(look);
        scene.webTop.parameters.rowHeight = kRowHeight;
        var webCentre = CenterList(web, look);
        scene.webCenter = webCentre.SceneObject.AddComponent<UICenterLeaderboard>();
        scene.webCenter.container = webCentre.Transform;
        scene.webCenter.leaderboardId = webBoard;
        scene.webCenter.maxRow = kCenterRows;
        // WebRow returns the view holder, while the centre list wants the record, which sits on
        // the same object. Each WebRow call builds a separate template, so the two lists share
        // none.
        scene.webCenter.itemTemplate = WebRow(look).GetComponent<UILeaderboardRecord>();
        var webOwn = OwnRow(web, look);
        scene.webMine = webOwn.SceneObject.AddComponent<UIMyLeaderboardRecord>();
        // The own row is a single live row, not a template, so its labels are built straight onto
        // its background.
        WebLabels(scene.webMine, webOwn, look);
        scene.webMine.leaderboardId = webBoard;

        var socialList = TopList(social, look);
        scene.socialTop = socialList.SceneObject.AddComponent<UISocialTopLeaderboardOSA>();
        scene.socialTop.list = socialList;
        scene.socialTop.leaderboardId = socialBoard;
        scene.socialTop.parameters.rowTemplate = SocialRow(look);
        scene.socialTop.parameters.rowHeight = kRowHeight;
        var socialCentre = CenterList(social, look);
        scene.socialCenter = socialCentre.SceneObject.AddComponent<UISocialCenterLeaderboard>();
        scene.socialCenter.container = socialCentre.Transform;
        scene.socialCenter.leaderboardId = socialBoard;
        scene.socialCenter.maxRow = kCenterRows;
        scene.socialCenter.itemTemplate = SocialRow(look).GetComponent<UISocialLeaderboardRecord>();
        var socialOwn = OwnRow(social, look);
        scene.socialMine = socialOwn.SceneObject.AddComponent<UISocialMyLeaderboardRecord>();
        SocialLabels(scene.socialMine, socialOwn, look);
        scene.socialMine.leaderboardId = socialBoard;
        return scene;
    }

    /// <summary>Activates both columns: the widgets start and load.</summary>
    public void Show()
    {
        foreach (var column in _columns)
        {
            column.SetActive(true);
        }
    }

    /// <summary>
    /// Stretches the column over the parent's height from a top pivot: it begins 100 below the top
    /// and is 120 shorter than the parent, which leaves 20 free at the bottom.
    /// </summary>
    private Image Column(Image background, string title, float left, UiLook look)
    {
        var column = UiFactory.Image(background, title, look.Panel, look.Radius);
        column.RectTransform.anchorMin = new Vector2(0, 0);
        column.RectTransform.anchorMax = new Vector2(0, 1);
        column.RectTransform.pivot = new Vector2(0, 1);
        column.RectTransform.anchoredPosition = new Vector2(left, -100);
        column.RectTransform.sizeDelta = new Vector2(kColumnWidth, -120);
        var heading = UiFactory.Label(column, title, 32, look.Header, TextAnchor.MiddleLeft, "Heading");
        heading.bold = true;
        UiKitLayout.Strip(heading.RectTransform, 10, 44, 16);
        // Deactivated before Build adds any leaderboard widget to it; registering it below is what
        // lets Show find it again.
        column.SceneObject.SetActive(false);
        _columns.Add(column.SceneObject);
        return column;
    }

    /// <summary>
    /// Occupies 60 to 660 down the column, ending 10 above the centre list's heading at 670. Both
    /// families use it, and the caller adds the family's own widget to the returned list's object.
    /// </summary>
    private static RecyclingList TopList(Image column, UiLook look)
    {
        var scroll = UiFactory.ScrollView(column, "Top", vertical: true, look);
        UiKitLayout.Strip(scroll.GetComponent<RectTransform>()!, 60, 600, 10);
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        recycling.scrollRect = scroll;
        recycling.spacing = 4;
        recycling.padding = new RectOffset(4, 4, 4, 4);
        return recycling;
    }

    /// <summary>
    /// Returns the bare container; the rows come later from the widget that receives it and its
    /// item template.
    /// </summary>
    private static RectTransform CenterList(Image column, UiLook look)
    {
        var heading = UiFactory.Label(column, "Around you", 26, look.Text, TextAnchor.MiddleLeft, "Around you");
        UiKitLayout.Strip(heading.RectTransform, 670, 36, 16);
        var container = UiFactory.Element(column, "Centre");
        // Each row takes its 44 preferred height plus 4 spacing, so five rows reserve 5 * 48 =
        // 240. The container then ends at 710 + 240 = 950, exactly where the own row's heading
        // begins.
        UiKitLayout.Strip(container, 710, kCenterRows * (kRowHeight - 10 + 4), 10);
        var layout = container.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4;
        // The group sizes the rows by their preferred height and, with forced height expansion
        // off, does not stretch a few rows to fill the container.
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        return container;
    }

    /// <summary>
    /// Its row runs from 990 to 1044, the lowest element of the column.
    /// </summary>
    private static Image OwnRow(Image column, UiLook look)
    {
        var heading = UiFactory.Label(column, "You", 26, look.Text, TextAnchor.MiddleLeft, "You");
        UiKitLayout.Strip(heading.RectTransform, 950, 36, 16);
        var row = UiFactory.Image(column, "Own row", s_ownRow, 14);
        UiKitLayout.Strip(row.RectTransform, 990, kRowHeight, 10);
        return row;
    }

    /// <summary>
    /// Puts the holder and the record on one root, so the top list can use the holder and the
    /// centre list the record.
    /// </summary>
    private static LeaderboardViewHolder WebRow(UiLook look)
    {
        var (root, background) = RowRoot(look.Row);
        var holder = root.AddComponent<LeaderboardViewHolder>();
        WebLabels(root.AddComponent<UILeaderboardRecord>(), background, look);
        return holder;
    }

    private static SocialLeaderboardViewHolder SocialRow(UiLook look)
    {
        var (root, background) = RowRoot(look.Row);
        var holder = root.AddComponent<SocialLeaderboardViewHolder>();
        SocialLabels(root.AddComponent<UISocialLeaderboardRecord>(), background, look);
        return holder;
    }

    /// <summary>
    /// Creates the row detached, outside the columns, because it serves as a template.
    /// </summary>
    private static (SceneObject Root, Image Background) RowRoot(Color color)
    {
        var root = SceneObject.CreateDetached("Row");
        root.AddComponent<RectTransform>();
        var background = root.AddComponent<Image>();
        background.color = color;
        background.cornerRadius = 12;
        // The centre list's layout group reads this 44; the top lists are given the full 54 as
        // their row height.
        root.AddComponent<LayoutElement>().preferredHeight = kRowHeight - 10;
        return (root, background);
    }

    /// <summary>
    /// Fills the record's label fields and serves both template rows and the own row. The name
    /// starts at 62, just past the rank, which takes 4 to 54.
    /// </summary>
    private static void WebLabels(UILeaderboardRecord record, Image parent, UiLook look)
    {
        record.rankText = Rank(parent, look);
        record.nameText = Name(parent, look, 62);
        record.scoreText = Score(parent, look);
    }

    /// <summary>
    /// Same labels as a web row plus an avatar and a friend marker. The avatar's back takes 54 to
    /// 86, which pushes the name from 62 to 92.
    /// </summary>
    private static void SocialLabels(UISocialLeaderboardRecord record, Image background, UiLook look)
    {
        record.rankText = Rank(background, look);
        var avatarBack = UiFactory.Image(background, "Avatar back", look.ListBackground, 16);
        avatarBack.RectTransform.At(new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(32, 32));
        record.avatar = UiFactory.Image(avatarBack, "Avatar", Color.White, 16);
        record.avatar.RectTransform.Fill();
        // Only the picture starts hidden, so its back stays visible as a placeholder.
        record.avatar.SceneObject.SetActive(false);
        record.nameText = Name(background, look, 92);
        var friend = UiFactory.Image(background, "Friend", s_friend, 7);
        // Spans 76 to 89 and sits 11 above the middle, overlapping the avatar's upper right
        // corner.
        friend.RectTransform.At(new Vector2(0, 0.5f), new Vector2(76, 11), new Vector2(13, 13));
        // Hidden at first; the record gets the node itself in friendNode so that it can be
        // toggled.
        friend.SceneObject.SetActive(false);
        record.friendNode = friend.SceneObject;
        record.scoreText = Score(background, look);
    }

    private static TextLabel Rank(Image parent, UiLook look)
    {
        var rank = UiFactory.Label(parent, "", 24, look.Header, TextAnchor.MiddleCenter, "Rank");
        rank.bold = true;
        rank.RectTransform.At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(50, 40));
        return rank;
    }

    /// <summary>
    /// Stretches between the given left edge and 80 from the right, the room the score needs: 72
    /// wide plus its margin of 8. Wrapping is off to keep the name on one line.
    /// </summary>
    private static TextLabel Name(Image parent, UiLook look, float left)
    {
        var name = UiFactory.Label(parent, "", 20, look.Text, TextAnchor.MiddleLeft, "Name");
        name.wrap = false;
        name.RectTransform.Fill(left: left, right: 80);
        return name;
    }

    /// <summary>
    /// Anchored to the right edge, so it keeps its place whatever the row's width; a wider score
    /// needs a larger right inset in Name.
    /// </summary>
    private static TextLabel Score(Image parent, UiLook look)
    {
        var score = UiFactory.Label(parent, "", 20, look.Header, TextAnchor.MiddleRight, "Score");
        score.wrap = false;
        score.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(72, 40));
        return score;
    }
}
