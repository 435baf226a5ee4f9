/*
 * Lays out two score board columns side by side and wires their widgets to a ScoreBoardsPanel.
 * Build makes each column from top to bottom: a heading, a paging top list, the rows around the
 * player and the player's own row, at offsets derived from one another in the constants. Row
 * templates come from WebRow and SocialRow, which share RowRoot and the label helpers with the own
 * rows. The caller keeps the screen inactive during Build, so the widgets get their board ids and
 * templates before they can start.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.leaderboard;
using kolra.leaderboard.widgets;
using kolra.ui.helpers;
using kolra.ui.lists;

namespace game.social.ranking;

/// <summary>
/// The ranking screen's score boards panel in the default look: today's web service board on the left and the game
/// service's board on the right, each column a top list, the rows around the player under it and the player's own row
/// at its foot. The panel is opaque and covers the season panels' own row, and is built hidden.
/// </summary>
public static class ScoreBoardsPanelLook
{
    public const string kTodayTerm = "TXT_RANKING_SCORES_TODAY";
    public const string kGameTerm = "TXT_RANKING_SCORES_GAME";
    public const string kAroundTerm = "TXT_RANKING_SCORES_AROUND";

    /// <summary>The panel's height: the season panel and the own row below it.</summary>
    public const float kHeight = 774;

    private const float kGap = 16;
    /// <summary>
    /// Two columns and one gap fill the row width: (620 - 16) / 2 = 302, so the right column starts
    /// at 318 and ends at 620.
    /// </summary>
    private const float kColumnWidth = (LeaderboardViewLook.kRowWidth - kGap) / 2;
    private const float kTopRowHeight = 48;
    private const float kCenterRowHeight = 40;
    private const float kRowSpacing = 4;
    /// <summary>
    /// Each top below builds on the one before, so changing a height moves everything under it. The
    /// heading ends at 6 + 36 = 42, just above this.
    /// </summary>
    private const float kListTop = 46;
    private const float kListHeight = 390;
    /// <summary>
    /// 46 + 390 + 8 = 444; the 30 high heading ends at 474, and the centre rows start at 478.
    /// </summary>
    private const float kAroundTop = kListTop + kListHeight + 8;
    private const float kCenterTop = kAroundTop + 34;
    /// <summary>
    /// 5 * (40 + 4) = 220. The rows need only four gaps between them, 216 in all, so they fit with
    /// 4 to spare.
    /// </summary>
    private const float kCenterHeight = ScoreBoardsPanel.kCenterRows * (kCenterRowHeight + kRowSpacing);
    /// <summary>
    /// 478 + 220 + 8 = 706. With its height of 48 the own row ends at 754, within the panel's 774;
    /// raising the row count or a row height uses up these last 20.
    /// </summary>
    private const float kOwnTop = kCenterTop + kCenterHeight + 8;

    private static readonly Color s_ownRow = new(60, 110, 90);
    private static readonly Color s_friend = new(90, 200, 120);

    /// <summary>The panel under the screen, its top edge at the height from the screen's top, hidden.</summary>
    public static ScoreBoardsPanel Build(Image screen, float top, Color background)
    {
        var look = UiLook.Default;
        var panel = UiFactory.Image(screen, "Score boards", background);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(LeaderboardViewLook.kRowWidth, kHeight));
        var boards = panel.SceneObject.AddComponent<ScoreBoardsPanel>();
        var web = Column(panel, "Today", kTodayTerm, 0, look);
        var game = Column(panel, "Game service", kGameTerm, kColumnWidth + kGap, look);

        // The top list and the centre list each get a row template of their own, since their row
        // heights differ (48 and 40).
        boards.webTop = TopList<UITopLeaderboardOSA, LeaderboardScore, LeaderboardViewHolder, UILeaderboardRecord>(web,
            ScoreBoardsPanel.kWebBoard, WebRow(kTopRowHeight, look), look);
        boards.webCenter = CenterList<UICenterLeaderboard, LeaderboardScore, UILeaderboardRecord>(web, ScoreBoardsPanel.kWebBoard,
            WebRow(kCenterRowHeight, look).GetComponent<UILeaderboardRecord>(), look);
        // The player's row is not a template: its record component sits directly on a row in the
        // column and takes the same labels as the list rows.
        var webOwn = OwnRow(web);
        boards.webMine = webOwn.SceneObject.AddComponent<UIMyLeaderboardRecord>();
        WebLabels(boards.webMine, webOwn, look);
        boards.webMine.leaderboardId = ScoreBoardsPanel.kWebBoard;

        boards.socialTop = TopList<UISocialTopLeaderboardOSA, GameScore, SocialLeaderboardViewHolder, UISocialLeaderboardRecord>(game,
            ScoreBoardsPanel.kGameBoard, SocialRow(kTopRowHeight, look), look);
        boards.socialCenter = CenterList<UISocialCenterLeaderboard, GameScore, UISocialLeaderboardRecord>(game, ScoreBoardsPanel.kGameBoard,
            SocialRow(kCenterRowHeight, look).GetComponent<UISocialLeaderboardRecord>(), look);
        var gameOwn = OwnRow(game);
        boards.socialMine = gameOwn.SceneObject.AddComponent<UISocialMyLeaderboardRecord>();
        SocialLabels(boards.socialMine, gameOwn, look);
        boards.socialMine.leaderboardId = ScoreBoardsPanel.kGameBoard;
        // Hiding the panel itself keeps the widgets from starting when the whole screen is
        // activated; the scores tab activates it later.
        panel.SceneObject.SetActive(false);
        return boards;
    }

    private static Image Column(Image panel, string name, string term, float left, UiLook look)
    {
        var column = UiFactory.Image(panel, name, look.Panel, look.Radius);
        column.RectTransform.At(new Vector2(0, 1), new Vector2(left, 0), new Vector2(kColumnWidth, kHeight));
        var heading = UiFactory.Label(column, term, 28, look.Header, TextAnchor.MiddleLeft, "Heading").Localized(term);
        heading.bold = true;
        UiKitLayout.Strip(heading.RectTransform, 6, 36, 12);
        return column;
    }

    /// <summary>The column's paging top list of the board, its rows made from <paramref name="rowTemplate"/>.</summary>
    private static TTop TopList<TTop, TRow, THolder, TRecord>(Image column, string board, THolder rowTemplate, UiLook look)
        where TTop : TopLeaderboardList<TRow, THolder, TRecord>, new()
        where THolder : LeaderboardRowHolder<TRow, TRecord>
        where TRecord : BaseUIData<TRow>
    {
        // The recycling list, the scroll view and the board's widget share one scene object; the
        // widget reaches the list through its list field.
        var scroll = UiFactory.ScrollView(column, "Top", vertical: true, look);
        UiKitLayout.Strip(scroll.GetComponent<RectTransform>()!, kListTop, kListHeight, 8);
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        recycling.scrollRect = scroll;
        recycling.spacing = kRowSpacing;
        recycling.padding = new RectOffset(4, 4, 4, 4);
        var top = scroll.SceneObject.AddComponent<TTop>();
        top.list = recycling;
        top.leaderboardId = board;
        top.Parameters.rowTemplate = rowTemplate;
        // This has to match the height the row template was built with, which is kTopRowHeight in
        // both calls.
        top.Parameters.rowHeight = kTopRowHeight;
        return top;
    }

    /// <summary>The column's list of the rows around the player on the board, under its heading.</summary>
    private static TCenter CenterList<TCenter, TRow, TRecord>(Image column, string board, TRecord? itemTemplate, UiLook look)
        where TCenter : CenterLeaderboardList<TRow, TRecord>, new()
        where TRecord : BaseUIData<TRow>
    {
        var heading = UiFactory.Label(column, kAroundTerm, 22, look.Text, TextAnchor.MiddleLeft, "Around you").Localized(kAroundTerm);
        UiKitLayout.Strip(heading.RectTransform, kAroundTop, 30, 12);
        var container = UiFactory.Element(column, "Centre");
        UiKitLayout.Strip(container, kCenterTop, kCenterHeight, 8);
        var layout = container.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = kRowSpacing;
        // The layout group sizes the rows from the preferred height RowRoot gives them. With
        // forced height expansion off, a board with fewer rows keeps them at 40 instead of
        // stretching them over the container.
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        var center = container.SceneObject.AddComponent<TCenter>();
        center.container = container.Transform;
        center.leaderboardId = board;
        // The container's height is computed from the same constant, so the rows cannot outgrow
        // it.
        center.maxRow = ScoreBoardsPanel.kCenterRows;
        center.itemTemplate = itemTemplate;
        return center;
    }

    private static Image OwnRow(Image column)
    {
        var row = UiFactory.Image(column, "Own row", s_ownRow, 12);
        UiKitLayout.Strip(row.RectTransform, kOwnTop, kTopRowHeight, 8);
        return row;
    }

    /// <summary>
    /// Puts the holder and the record on the same object, so Build can hand the holder to the top
    /// list and fetch the record from it for the centre list.
    /// </summary>
    private static LeaderboardViewHolder WebRow(float height, UiLook look)
    {
        var (root, background) = RowRoot(look.Row, height);
        var holder = root.AddComponent<LeaderboardViewHolder>();
        WebLabels(root.AddComponent<UILeaderboardRecord>(), background, look);
        return holder;
    }

    private static SocialLeaderboardViewHolder SocialRow(float height, UiLook look)
    {
        var (root, background) = RowRoot(look.Row, height);
        var holder = root.AddComponent<SocialLeaderboardViewHolder>();
        SocialLabels(root.AddComponent<UISocialLeaderboardRecord>(), background, look);
        return holder;
    }

    /// <summary>
    /// Creates the template detached, so it does not show up as a row of the column itself.
    /// </summary>
    private static (SceneObject Root, Image Background) RowRoot(Color color, float height)
    {
        var root = SceneObject.CreateDetached("Row");
        root.AddComponent<RectTransform>();
        var background = root.AddComponent<Image>();
        background.color = color;
        background.cornerRadius = 10;
        // Only the centre list's layout group is set up to read this; the top list is given its
        // row height separately.
        root.AddComponent<LayoutElement>().preferredHeight = height;
        return (root, background);
    }

    /// <summary>
    /// Also serves the player's own row, whose record type derives from the list rows' type. The
    /// name starts at 52, past the rank label, which ends at 4 + 44 = 48.
    /// </summary>
    private static void WebLabels(UILeaderboardRecord record, Image parent, UiLook look)
    {
        record.rankText = Rank(parent, look);
        record.nameText = Name(parent, look, 52);
        record.scoreText = Score(parent, look);
    }

    private static void SocialLabels(UISocialLeaderboardRecord record, Image background, UiLook look)
    {
        record.rankText = Rank(background, look);
        // The avatar's backing spans 48 to 76, which is why the name starts at 80 here instead of
        // 52. It stays visible while the avatar image is hidden.
        var avatarBack = UiFactory.Image(background, "Avatar back", look.ListBackground, 14);
        avatarBack.RectTransform.At(new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(28, 28));
        record.avatar = UiFactory.Image(avatarBack, "Avatar", Color.White, 14);
        record.avatar.RectTransform.Fill();
        record.avatar.SceneObject.SetActive(false);
        record.nameText = Name(background, look, 80);
        // Created after the avatar so that it draws over its upper right corner. It starts hidden,
        // and the record gets the object to switch.
        var friend = UiFactory.Image(background, "Friend", s_friend, 6);
        friend.RectTransform.At(new Vector2(0, 0.5f), new Vector2(68, 10), new Vector2(12, 12));
        friend.SceneObject.SetActive(false);
        record.friendNode = friend.SceneObject;
        record.scoreText = Score(background, look);
    }

    private static TextLabel Rank(Image parent, UiLook look)
    {
        var rank = UiFactory.Label(parent, "", 20, look.Header, TextAnchor.MiddleCenter, "Rank");
        rank.bold = true;
        rank.RectTransform.At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(44, 36));
        return rank;
    }

    private static TextLabel Name(Image parent, UiLook look, float left)
    {
        var name = UiFactory.Label(parent, "", 18, look.Text, TextAnchor.MiddleLeft, "Name");
        // Without wrapping, a long name stays on one line in the 40 high rows.
        name.wrap = false;
        name.RectTransform.Fill(left: left, right: 68);
        return name;
    }

    /// <summary>
    /// Anchored to the right edge, so it needs no left offset and serves both row kinds alike.
    /// </summary>
    private static TextLabel Score(Image parent, UiLook look)
    {
        var score = UiFactory.Label(parent, "", 18, look.Header, TextAnchor.MiddleRight, "Score");
        score.wrap = false;
        score.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(64, 36));
        return score;
    }
}
