/*
 * Build makes the calendar tiles and quest rows once, and later calls only change what they show.
 * A click on a claim button or chest runs its claim inside Begin, and Report turns the response
 * code into the status line. Refresh redraws the tiles and the point track from two backend
 * results, and the balances from what GameService holds after its own reads. The check marks of
 * the quests come from _claimedQuests instead, which ClaimQuest fills. Usable switches the claim
 * buttons together, and Refresh then narrows the calendar's button to the state the backend
 * reported.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.lobby;
using game.playerdata;
using game_service;
using game_service.records;

namespace game.shop.daily;

/// <summary>
/// The day's rewards as the backend keeps them: the player's balances, the login calendar with a claim button for the
/// day to claim, and the daily quests with the period's points and its point-reward chests. Every claim is decided by
/// the backend; after each one the calendar, the quests and the balances are read again.
/// </summary>
public sealed class DailyRewardsScreen : BackendScreen
{
    /// <summary>The daily quests shown, by server id, with their titles and points.</summary>
    public static readonly IReadOnlyList<(int Id, string Title, int Points)> kDailyQuests =
    [
        (101, "Sign in", 20),
        (102, "Play 3 matches", 20),
        (103, "Win a match", 20),
        (104, "Level up a hero", 15),
        (105, "Summon a hero", 15),
        (106, "Buy in a shop", 10),
    ];

    /// <summary>
    /// The number of tiles made up front; Refresh fills at most this many, however long the
    /// backend's calendar is.
    /// </summary>
    private const int kCalendarDays = 7;

    private readonly List<LoginDayTile> _days = [];
    private readonly List<QuestRow> _quests = [];
    /// <summary>
    /// Ids of the quests claimed successfully through this screen instance. Refresh does not fill
    /// it, so it starts empty with each new screen.
    /// </summary>
    private readonly HashSet<int> _claimedQuests = [];
    private TextLabel _points = null!;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge Scrolls { get; private set; } = null!;

    public BalanceBadge Crystals { get; private set; } = null!;

    public BalanceBadge HeroExp { get; private set; } = null!;

    public Button ClaimDayButton { get; private set; } = null!;

    public PointTrack Points { get; private set; } = null!;

    public IReadOnlyList<LoginDayTile> Days => _days;

    public IReadOnlyList<QuestRow> Quests => _quests;

    public static DailyRewardsScreen Build()
    {
        // The badges are taken by index, so the order of the item types here must match the order
        // of the properties assigned from them: the IGC badge becomes Gold, the ExpHero badge
        // HeroExp.
        var screen = Build<DailyRewardsScreen>("Daily rewards", 146, 76,
            [ItemType.IGC, ItemType.CommonScroll, ItemType.RisenCrystal, ItemType.ExpHero], out var background, out var badges);
        (screen.Gold, screen.Scrolls, screen.Crystals, screen.HeroExp) = (badges[0], badges[1], badges[2], badges[3]);
        screen.BuildCalendar(Panel(background, "Daily login", -158, 214));
        screen.BuildQuests(Panel(background, "Daily quests", -384, 444));
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, then reads the day's rewards.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (await SignInToBackend())
        {
            ShowStatus("Signed in");
        }
    });

    /// <summary>Claims the calendar's day to claim.</summary>
    public void ClaimDay() => Begin(async () =>
    {
        // Without login data the claim is sent for day 1.
        var day = GameService.DailyLoginData?.day ?? 1;
        var result = await GameService.ClaimDailyLoginReward(day);
        // The OWNED flag only changes the success text; a code other than SUCCESS still shows the
        // refusal.
        Report(result.code, result.flg == DailyRewardFlag.OWNED ? $"Day {day}: owned already, gold instead" : $"Day {day} claimed");
    });

    public void ClaimQuest(int questId) => Begin(async () =>
    {
        var result = await GameService.ClaimPointDailyQuestByID(questId);
        if (result.code == ResponseCode.SUCCESS)
        {
            // Recorded only on success, so a refused quest keeps its claim button. The next Usable
            // call draws the check mark.
            _claimedQuests.Add(questId);
        }
        Report(result.code, "Quest claimed");
    });

    public void ClaimChest(int threshold) => Begin(async () =>
        Report((await GameService.ClaimRewardDailyQuestByPoint(threshold)).code, $"The {threshold}-point chest is opened"));

    private void Report(ResponseCode code, string success) => ShowStatus(code == ResponseCode.SUCCESS ? success : "The backend refused: " + code);

    protected override async Task Refresh()
    {
        var calendar = await GameService.GetListDailyLogin();
        var quests = await GameService.GetListDailyQuest();
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        // Read only after GetUserInfo has been awaited, so the badges show the new balances.
        // Without user info, gold and hero experience show 0.
        var info = GameService.UserInfoData;
        Gold.Show(info?.igc ?? 0);
        HeroExp.Show(info?.heroExp ?? 0);
        Scrolls.Show(Owned((int)ItemType.CommonScroll));
        Crystals.Show(Owned((int)ItemType.RisenCrystal));
        // Stops at the shorter of the two lists: with 5 configured days, the last two of the 7
        // tiles keep what they showed.
        for (var i = 0; i < _days.Count && i < calendar.dataConfig.Count; i++)
        {
            var day = calendar.dataConfig[i];
            // The active days are held as text, so the day number is formatted without culture
            // before the lookup. Claimed and today are passed separately, as a day can be both.
            _days[i].Show(day, calendar.activeDays.Contains(day.day.ToString(CultureInfo.InvariantCulture)), day.day == calendar.day);
        }
        _points.text = $"{quests.point} / {quests.maxPoint} points";
        Points.Show(quests);
        Usable(true);
        // Must follow Usable(true), which would otherwise enable the button regardless of a failed
        // calendar read or a reward already received.
        ClaimDayButton.interactable = calendar.code == ResponseCode.SUCCESS && !UserSaveData.Ins.ReceiveDailyLoginReward;
    }

    protected override void Usable(bool usable)
    {
        // Covers a call that arrives before BuildCalendar has made the button.
        if (ClaimDayButton is null)
        {
            return;
        }
        ClaimDayButton.interactable = usable;
        foreach (var row in _quests)
        {
            row.Show(_claimedQuests.Contains(row.QuestId), usable);
        }
    }

    private void BuildCalendar(Image panel)
    {
        for (var i = 0; i < kCalendarDays; i++)
        {
            // Tiles are 92 wide with a gap of 6, so they start 98 apart: the first at 8, the
            // seventh at 596.
            _days.Add(LoginDayTile.Build(panel, new Vector2(8 + i * (LoginDayTile.kSize.X + 6), -58)));
        }
        ClaimDayButton = UiFactory.Button(panel, "Claim day", "Claim today", UiLook.Default.Button, UiLook.Default with { FontSize = 22 });
        ClaimDayButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -8), new Vector2(180, 42));
        ClaimDayButton.Clicked += ClaimDay;
    }

    private void BuildQuests(Image panel)
    {
        _points = UiFactory.Label(panel, string.Empty, 22, UiLook.Default.Header, TextAnchor.MiddleRight);
        _points.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -10), new Vector2(300, 34));
        Points = PointTrack.Build(panel, new Vector2(40, -52));
        Points.ChestClicked += ClaimChest;
        for (var i = 0; i < kDailyQuests.Count; i++)
        {
            // Title and points come from the fixed table, not from the backend's quest list. The
            // id is declared inside the loop, so each click handler below keeps its own quest's
            // id.
            var (id, title, points) = kDailyQuests[i];
            // Rows are 46 high with a gap of 4, so the six rows start at -132, -182 and so on down
            // to -382, below the point track.
            var row = QuestRow.Build(panel, new Vector2(20, -132 - i * (QuestRow.kSize.Y + 4)), id, title, points);
            row.ClaimButton.Clicked += () => ClaimQuest(id);
            _quests.Add(row);
        }
    }
}
