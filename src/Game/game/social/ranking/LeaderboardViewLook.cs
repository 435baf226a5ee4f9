using System.Numerics;
using Engine;
using Engine.UI;
using game.competition;
using game.core;
using game.liveops.quests;
using game.liveops.rewards.daily;
using game.lobby.view;
using kolra;
using kolra.iap;
using kolra.ui.widgets;

namespace game.social.ranking;

/// <summary>
/// The PvP ranking screen in the default look, on a canvas of its own: a left column of the title and the season label
/// with its countdown, the daily reward box right of it, two tabs switching between the running and the last season's
/// panel (each a podium of three rows over a recycling list; last season's with the player's own row of that board
/// and its CGC tier button under the list), the player's own row, and at the foot the season reward
/// button, the season prize table button, the back button to the lobby and the rank tooltip button. The tabs start
/// below the band the quest progress drawer slides into, so that no button is hidden while quests report their
/// progress. A third tab shows the score boards of the leaderboard web service and the platform's game service over
/// both season panels and the own row. The view shows on its show
/// event and hides when the lobby shows.
/// </summary>
public static class LeaderboardViewLook
{
    public const string kRunningTab = "This season";
    public const string kLastTab = "Last season";
    public const string kScoresTab = "Scores";
    public const string kRewardsButton = "Rewards";
    public const string kPrizesButton = "Season prizes";
    public const string kBackButton = "Back";
    public const float kRowWidth = 620;
    public const float kRowHeight = 60;

    public const string kTitleTerm = "TXT_RANKING";
    public const string kRewardsTerm = "TXT_RANKING_REWARDS";
    public const string kRanksTerm = "TXT_RANKING_RANKS";
    public const string kPrizesTerm = "TXT_RANKING_SEASON_PRIZES";
    public const string kRunningTabTerm = "TXT_RANKING_THIS_SEASON";
    public const string kLastTabTerm = "TXT_RANKING_LAST_SEASON";
    public const string kScoresTabTerm = "TXT_RANKING_SCORES";
    public const string kLoadingTerm = "TXT_RANKING_LOADING";
    public const string kBackTerm = "TXT_BACK";

    /// <summary>The margin of the screen's edges, and the gap between the left column and the daily reward box.</summary>
    private const float kMargin = 16;

    /// <summary>The left column's left edge.</summary>
    private const float kColumnLeft = 24;

    /// <summary>The left column's width, up to the daily reward box: the title and the season lines.</summary>
    private const float kColumnWidth = Screen.DefaultWidth - kMargin - LeaderboardDailyRewardLook.kWidth - kMargin - kColumnLeft;

    /// <summary>The top of the season tabs, below the quest progress drawer's band; the panels and the own row follow.</summary>
    private const float kTabsTop = QuestProgressDrawerLook.kTop + QuestProgressDrawerLook.kHeight + 14;
    private const float kPanelTop = kTabsTop + 70;
    private const float kOwnRowTop = kPanelTop + 714;

    /// <summary>The width of a tab, and the distance between the centres of two tabs side by side.</summary>
    private const float kTabWidth = 216;
    private const float kTabStep = kTabWidth + 10;

    /// <summary>
    /// The foot's four buttons: their size (sharing the screen's width, 12 apart and from its edges), their gap, and the
    /// height of their bottom edges above the screen's bottom.
    /// </summary>
    private static readonly Vector2 s_footButton = new(165, 80);
    private const float kFootGap = 12;
    private const float kFootBottom = 40;

    private static readonly Color s_background = new(24, 28, 52);
    private static readonly Color s_gold = new(150, 118, 40);
    private static readonly Color s_silver = new(110, 118, 134);
    private static readonly Color s_bronze = new(128, 80, 48);
    private static readonly Color s_own = new(60, 110, 90);

    public static LeaderboardView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("PvP ranking", 5);
        var screen = UiFactory.Image(canvas, "PvP leaderboard", s_background);
        screen.RectTransform.Fill();
        screen.SceneObject.SetActive(false);
        var view = screen.SceneObject.AddComponent<LeaderboardView>();
        UILocation.Mark(screen.SceneObject, ScreenLocations.Leaderboard);
        BuildHeader(screen, view, look);
        view.leaderboardPanel = Panel(screen, view, isLast: false).SceneObject;
        view.lastLeaderboardPanel = Panel(screen, view, isLast: true).SceneObject;
        view.lastLeaderboardPanel.SetActive(false);
        view.mySlot = Row(screen, "Own row", new Vector2(0, -kOwnRowTop), s_own);
        view.leaderboardOSA!.mySlotContainer = view.mySlot.SceneObject;
        // Built after the own row, so that the score boards cover it.
        view.scoreBoards = ScoreBoardsPanelLook.Build(screen, kPanelTop, s_background);
        SceneObject[] panels = [view.leaderboardPanel!, view.lastLeaderboardPanel!, view.scoreBoards.SceneObject];
        Tab(screen, kRunningTab, kRunningTabTerm, -kTabStep, panels, 0, look);
        Tab(screen, kLastTab, kLastTabTerm, 0, panels, 1, look);
        Tab(screen, kScoresTab, kScoresTabTerm, kTabStep, panels, 2, look);
        var loading = UiFactory.Label(screen, kLoadingTerm, 34, look.Text, name: "Loading").Localized(kLoadingTerm);
        loading.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60));
        loading.SceneObject.SetActive(false);
        view.loadingPanel = loading.SceneObject;
        var back = UiFactory.Button(screen, kBackButton, kBackTerm, look.SecondaryButton, look);
        back.GetComponentInChildren<TextLabel>(true)!.Localized(kBackTerm);
        back.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-2 * kFootGap - s_footButton.X, kFootBottom), s_footButton);
        back.Clicked += static () => LobbyView.Show(LobbyNames.kLobbyTab);
        var ui = screen.SceneObject.AddComponent<UiView>();
        ui.viewName = LeaderboardView.kViewName;
        ui.startHidden = true;
        ui.showOnEvents.Add(LeaderboardView.kShowEvent);
        ui.hideOnEvents.Add(LobbyNames.kShowEvent);
        screen.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>A ranking row with its rank badge (without the badge's title and points), its top edge at the position from the parent's top centre.</summary>
    public static UILeaderboardSlot Row(Component parent, string name, Vector2 position, Color color)
    {
        var slot = UILeaderboardSlot.Build(parent, name, position, new Vector2(kRowWidth, kRowHeight), color);
        slot.userRank = UIUserRankLook.Build(slot, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(kRowHeight * 0.7f, kRowHeight * 0.7f));
        // The row shows the points itself, so the badge stands alone.
        slot.userRank.titleRank?.SceneObject.SetActive(false);
        slot.userRank.rpText?.SceneObject.SetActive(false);
        return slot;
    }

    private static void BuildHeader(Image screen, LeaderboardView view, UiLook look)
    {
        var title = UiFactory.Label(screen, kTitleTerm, 48, look.Header, TextAnchor.MiddleLeft, "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(kColumnLeft, -24), new Vector2(kColumnWidth, 60));
        view.seasonText = UiFactory.Label(screen, string.Empty, 30, Color.Yellow, TextAnchor.MiddleLeft, "Season");
        view.seasonText.bold = true;
        view.seasonText.RectTransform.At(new Vector2(0, 1), new Vector2(kColumnLeft, -90), new Vector2(kColumnWidth, 40));
        var countdown = UiFactory.Label(screen, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Season countdown");
        countdown.RectTransform.At(new Vector2(0, 1), new Vector2(kColumnLeft, -132), new Vector2(kColumnWidth, 34));
        countdown.SceneObject.AddComponent<TickInterval>();
        view.seasonCountDownt = countdown.SceneObject.AddComponent<UICountDownTime>();
        view.seasonCountDownt.timeText = countdown;
        var rewards = FootButton(screen, kRewardsButton, kRewardsTerm, new Vector2(0, 0), new Vector2(kFootGap, kFootBottom), look);
        rewards.Clicked += view.ShowSeasonReward;
        var prizes = FootButton(screen, kPrizesButton, kPrizesTerm, new Vector2(0, 0), new Vector2(2 * kFootGap + s_footButton.X, kFootBottom), look);
        prizes.GetComponentInChildren<TextLabel>(true)!.fontSize = 24;
        prizes.Clicked += view.ShowSeasonPrizes;
        var info = FootButton(screen, "Ranks", kRanksTerm, new Vector2(1, 0), new Vector2(-kFootGap, kFootBottom), look);
        info.Clicked += view.ShowRankTooltip;
        view.tooltipBtn = info.Transform;
        // The box starts past the left column's width, so the title and the season lines stay clear of it.
        view.dailyReward = LeaderboardDailyRewardLook.Build(screen, new Vector2(1, 1), new Vector2(-kMargin, -24));
    }

    /// <summary>A button of the screen's foot, beside the back button, in the corner of <paramref name="anchor"/>.</summary>
    private static Button FootButton(Image screen, string name, string term, Vector2 anchor, Vector2 position, UiLook look)
    {
        var button = UiFactory.Button(screen, name, term, look.SecondaryButton, look);
        button.GetComponent<RectTransform>()!.At(anchor, position, s_footButton);
        button.GetComponentInChildren<TextLabel>(true)!.Localized(term);
        return button;
    }

    /// <summary>A season's panel: the podium of three rows over the list of the places after them.</summary>
    private static RectTransform Panel(Image screen, LeaderboardView view, bool isLast)
    {
        var panel = UiFactory.Element(screen, isLast ? "Last season" : "Running season").At(new Vector2(0.5f, 1), new Vector2(0, -kPanelTop), new Vector2(kRowWidth, 700));
        var podium = UiFactory.Element(panel, "Podium").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(kRowWidth, 200));
        Row(podium, "First", Vector2.Zero, s_gold);
        Row(podium, "Second", new Vector2(0, -68), s_silver);
        Row(podium, "Third", new Vector2(0, -136), s_bronze);
        // Last season's panel keeps the foot of its list for the player's own row of that board.
        var rows = UiFactory.Element(panel, "Rows").At(new Vector2(0.5f, 1), new Vector2(0, -212), new Vector2(kRowWidth, isLast ? 488 - kRowHeight - 8 : 488));
        var list = UIPVPLeaderboardOSA.Build(panel, rows, isLast);
        list.parent = view;
        list.SceneObject.SetActive(true);
        if (isLast)
        {
            (view.lastTop3Parent, view.lastleaderboardOSA) = (podium.SceneObject, list);
            view.lastMySlot = LeaderboardSlotManager.Build(panel, "Own last season row", new Vector2(0, -700 + kRowHeight), new Vector2(kRowWidth, kRowHeight), s_own);
        }
        else
        {
            (view.top3Parent, view.leaderboardOSA) = (podium.SceneObject, list);
        }
        return panel;
    }

    /// <summary>A tab that shows the panel at its index and hides the others.</summary>
    private static void Tab(Image screen, string name, string term, float x, SceneObject[] panels, int shown, UiLook look)
    {
        var tab = UiFactory.Button(screen, name, term, look.Button, look);
        tab.GetComponentInChildren<TextLabel>(true)!.Localized(term);
        tab.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(x, -kTabsTop), new Vector2(kTabWidth, 56));
        tab.Clicked += () =>
        {
            for (var i = 0; i < panels.Length; i++)
            {
                panels[i].SetActive(i == shown);
            }
        };
    }
}
