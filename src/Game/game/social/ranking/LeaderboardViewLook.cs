using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The PvP ranking screen in the default look, on a canvas of its own: the title, the season label with its
/// countdown, the season reward and rank tooltip buttons, the daily reward box, two tabs switching between the
/// running and the last season's panel (each a podium of three rows over a recycling list), the player's own row
/// and the back button to the lobby. The view shows on its show event and hides when the lobby shows.
/// </summary>
public static class LeaderboardViewLook
{
    public const string kRunningTab = "This season";
    public const string kLastTab = "Last season";
    public const float kRowWidth = 620;
    public const float kRowHeight = 60;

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
        BuildHeader(screen, view, look);
        view.leaderboardPanel = Panel(screen, view, isLast: false).SceneObject;
        view.lastLeaderboardPanel = Panel(screen, view, isLast: true).SceneObject;
        view.lastLeaderboardPanel.SetActive(false);
        Tab(screen, kRunningTab, -160, view, running: true, look);
        Tab(screen, kLastTab, 160, view, running: false, look);
        view.mySlot = Row(screen, "Own row", new Vector2(0, -1024), s_own);
        view.leaderboardOSA!.mySlotContainer = view.mySlot.SceneObject;
        var loading = UiFactory.Label(screen, "Loading", 34, look.Text, name: "Loading");
        loading.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60));
        loading.SceneObject.SetActive(false);
        view.loadingPanel = loading.SceneObject;
        var back = UiFactory.Button(screen, "Back", "Back", look.SecondaryButton, look);
        back.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 80));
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
        var title = UiFactory.Label(screen, "Ranking", 48, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(24, -24), new Vector2(270, 60));
        view.seasonText = UiFactory.Label(screen, string.Empty, 30, Color.Yellow, TextAnchor.MiddleLeft, "Season");
        view.seasonText.bold = true;
        view.seasonText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -90), new Vector2(270, 40));
        var countdown = UiFactory.Label(screen, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Season countdown");
        countdown.RectTransform.At(new Vector2(0, 1), new Vector2(24, -132), new Vector2(270, 34));
        countdown.SceneObject.AddComponent<TickInterval>();
        view.seasonCountDownt = countdown.SceneObject.AddComponent<UICountDownTime>();
        view.seasonCountDownt.timeText = countdown;
        var rewards = SmallButton(screen, "Rewards", 24, look);
        rewards.Clicked += view.ShowSeasonReward;
        var info = SmallButton(screen, "Ranks", 164, look);
        info.Clicked += view.ShowRankTooltip;
        view.tooltipBtn = info.Transform;
        view.dailyReward = LeaderboardDailyRewardLook.Build(screen, new Vector2(1, 1), new Vector2(-16, -24));
    }

    private static Button SmallButton(Image screen, string text, float left, UiLook look)
    {
        var button = UiFactory.Button(screen, text, text, look.SecondaryButton, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(left, -176), new Vector2(128, 56));
        return button;
    }

    /// <summary>A season's panel: the podium of three rows over the list of the places after them.</summary>
    private static RectTransform Panel(Image screen, LeaderboardView view, bool isLast)
    {
        var panel = UiFactory.Element(screen, isLast ? "Last season" : "Running season").At(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(kRowWidth, 700));
        var podium = UiFactory.Element(panel, "Podium").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(kRowWidth, 200));
        Row(podium, "First", Vector2.Zero, s_gold);
        Row(podium, "Second", new Vector2(0, -68), s_silver);
        Row(podium, "Third", new Vector2(0, -136), s_bronze);
        var rows = UiFactory.Element(panel, "Rows").At(new Vector2(0.5f, 1), new Vector2(0, -212), new Vector2(kRowWidth, 488));
        var list = UIPVPLeaderboardOSA.Build(panel, rows, isLast);
        list.parent = view;
        list.SceneObject.SetActive(true);
        if (isLast)
        {
            (view.lastTop3Parent, view.lastleaderboardOSA) = (podium.SceneObject, list);
        }
        else
        {
            (view.top3Parent, view.leaderboardOSA) = (podium.SceneObject, list);
        }
        return panel;
    }

    /// <summary>A tab that shows its season's panel and hides the other.</summary>
    private static void Tab(Image screen, string text, float x, LeaderboardView view, bool running, UiLook look)
    {
        var tab = UiFactory.Button(screen, text, text, look.Button, look);
        tab.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(x, -240), new Vector2(300, 56));
        tab.Clicked += () =>
        {
            view.leaderboardPanel?.SetActive(running);
            view.lastLeaderboardPanel?.SetActive(!running);
        };
    }
}
