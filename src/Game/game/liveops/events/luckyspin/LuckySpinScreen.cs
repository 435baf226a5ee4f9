/*
 * Shows the event and its wheel from the backend's answers and lets the player earn tokens with a
 * campaign map. Build creates the controls and stores them in the screen, so an instance made any
 * other way lacks them. Player actions run through Begin, while Refresh awaits the event, track,
 * wheel and balance calls in turn and then redraws from the state they leave in the game service.
 * Update works apart from both and only keeps the countdown text moving.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.lobby;
using game.shop;
using game.shop.currencies;
using game_service;
using game_service.records;

namespace game.liveops.events.luckyspin;

/// <summary>
/// The running event as the backend keeps it: the player's event tokens, spin tickets and gold, the event's name and
/// countdown, its free point track, and the event's lucky wheel (<see cref="UISpinOnline"/>), spun for event tokens or
/// a ticket. Campaign wins during the event earn tokens; the screen's campaign button plays the first map (start and
/// end) once. The backend draws every spin; the wheel turns onto the slot it answered and shows the prize.
/// </summary>
public sealed class LuckySpinScreen : BackendScreen
{
    private const float kWheelDiameter = 440;
    private static readonly Color s_slot = new(48, 58, 92);
    private static readonly Color s_reached = new(110, 200, 120);

    /// <summary>
    /// BuildEvent fills this once; ShowTrack then reuses the nodes by index.
    /// </summary>
    private readonly List<(Image Node, TextLabel Label)> _track = [];
    private TextLabel _eventName = null!;
    private TextLabel _countdown = null!;
    private TextLabel _points = null!;

    public BalanceBadge Tokens { get; private set; } = null!;

    public BalanceBadge Tickets { get; private set; } = null!;

    public BalanceBadge Gold { get; private set; } = null!;

    public UISpinOnline Wheel { get; private set; } = null!;

    public Button CampaignButton { get; private set; } = null!;

    public static LuckySpinScreen Build()
    {
        // The badges come back in the order of the item types listed here, and the assignment
        // below relies on it: tokens, tickets, gold. Reordering the list alone would show balances
        // under the wrong badge.
        var screen = Build<LuckySpinScreen>("Lucky spin", 146, 76, [ItemType.TokenEvent, ItemType.LuckySpinTicket, ItemType.IGC],
            out var background, out var badges);
        (screen.Tokens, screen.Tickets, screen.Gold) = (badges[0], badges[1], badges[2]);
        // The blocks are stacked by fixed offsets from the top: event 158 to 354, wheel 366 to
        // 1006, campaign button from 1020. Changing one height means moving what lies below it.
        screen.BuildEvent(Panel(background, "The event", -158, 196));
        var wheel = UiFactory.Element(Panel(background, "Lucky wheel", -366, 640), "Wheel").At(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(680, 570));
        screen.Wheel = LuckySpinWheelLook.Build(wheel, kWheelDiameter, null);
        // The action itself is empty; a stopped wheel goes through Begin only for what Begin does
        // around an action.
        screen.Wheel.onSpinStop = _ => screen.Begin(() => Task.CompletedTask);
        screen.CampaignButton = UiFactory.Button(background, "Campaign", "Win a campaign map", UiLook.Default.SecondaryButton, UiLook.Default with { FontSize = 24 });
        screen.CampaignButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -1020), new Vector2(360, 56));
        screen.CampaignButton.Clicked += screen.WinCampaignMap;
        return screen;
    }

    /// <summary>
    /// Reports only success; when the sign-in returns false, no status is written here.
    /// </summary>
    public void SignIn() => Begin(async () =>
    {
        if (await SignInToBackend())
        {
            ShowStatus("Signed in");
        }
    });

    /// <summary>Starts and ends the first campaign map, which earns event tokens while the event runs.</summary>
    public void WinCampaignMap() => Begin(async () =>
    {
        var start = await GameService.CampaignMapStart(1, 1);
        // The end is sent only after an accepted start; otherwise it stays null, which the status
        // line below uses to tell the two refusals apart.
        var end = start.code == ResponseCode.SUCCESS ? await GameService.CampaignMapEnd(1, 1) : null;
        // A refused end reports its own code; a refused start leaves end null, so the start's code
        // is shown.
        ShowStatus(end?.code == ResponseCode.SUCCESS ? "Campaign map won" : "The backend refused the play: " + (end?.code ?? start.code));
    });

    protected override void Update()
    {
        // Without event data the countdown keeps its last text.
        if (GameService.EventOnlineData is { } data)
        {
            // A running event counts to its end, any other to its start: with an end at 18:00 and
            // the local clock at 17:30, the text covers the remaining 30 minutes.
            var until = (data.activeEvent ? data.localEndTime : data.localStartTime) - Time.LocalNow.DateTime;
            _countdown.text = (data.activeEvent ? "Ends in " : "Starts in ") + RewardTexts.Countdown(until);
        }
    }

    /// <summary>
    /// The calls run one after another, and an exception in one leaves the badges, wheel and button
    /// below as they were.
    /// </summary>
    protected override async Task Refresh()
    {
        var online = await GameService.GetEventOnlineTime();
        // False both when there is no event and when the event is not active; in the second case
        // its name is still shown.
        var running = online.dataEvent is { activeEvent: true };
        _eventName.text = online.dataEvent?.eventName ?? "No event";
        // Track and wheel configuration are requested only for an active event, so otherwise the
        // track nodes keep what they last showed.
        if (running)
        {
            ShowTrack(await GameService.GetEventQuestReward());
            await GameService.LuckSpinConfig();
        }
        // The results of these three calls are not used directly; the badges read the stored
        // balances, so they must be shown after the awaits.
        await GameService.GetTokenInventory();
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        Tokens.Show((int)EventToken.Value);
        Tickets.Show(HeroCollectionScreen.Owned((int)ItemType.LuckySpinTicket));
        // Shows 0 while no user info is held.
        Gold.Show(GameService.UserInfoData?.igc ?? 0);
        Wheel.UpdateSpinDetail();
        Wheel.UpdateUI(false);
        Usable(running);
    }

    protected override void Usable(bool usable)
    {
        // Null until Build assigns the button, in spite of its non-nullable type, so an earlier
        // call passes without effect.
        if (CampaignButton is not null)
        {
            CampaignButton.interactable = usable;
        }
    }

    private void ShowTrack(EventQuestRewards track)
    {
        _points.text = track.point.ToString(CultureInfo.InvariantCulture) + " points";
        // Runs over the nodes, not the rewards: with three rewards the fourth node is hidden, and
        // with six only the first four appear.
        for (var i = 0; i < _track.Count; i++)
        {
            var shown = i < track.rewardFree.Count;
            _track[i].Node.SceneObject.SetActive(shown);
            if (shown)
            {
                var row = track.rewardFree[i];
                _track[i].Label.text = row.code + (row.isClaim ? " ✓" : string.Empty);
                // Colour and tick are independent: isActive picks the colour, isClaim adds the
                // tick.
                _track[i].Node.color = row.isActive ? s_reached : s_slot;
            }
        }
    }

    private void BuildEvent(Image panel)
    {
        _eventName = UiFactory.Label(panel, string.Empty, 26, UiLook.Default.Text, TextAnchor.MiddleLeft);
        _eventName.RectTransform.At(new Vector2(0, 1), new Vector2(20, -52), new Vector2(360, 36));
        _countdown = UiFactory.Label(panel, string.Empty, 22, new Color(190, 200, 230), TextAnchor.MiddleRight);
        _countdown.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -10), new Vector2(320, 34));
        _points = UiFactory.Label(panel, string.Empty, 24, UiLook.Default.Header, TextAnchor.MiddleRight);
        _points.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -52), new Vector2(240, 36));
        // Sets how many rewards the track can show; ShowTrack follows the list's count, so only
        // the layout depends on the four.
        for (var i = 0; i < 4; i++)
        {
            var node = UiFactory.Image(panel, "Reward " + i.ToString(CultureInfo.InvariantCulture), s_slot, 14);
            // Nodes start at 20, 190, 360 and 530, each 150 wide with a gap of 20, so the last
            // ends at 680.
            node.RectTransform.At(new Vector2(0, 1), new Vector2(20 + i * 170, -100), new Vector2(150, 76));
            var label = UiFactory.Label(node, string.Empty, 24, Color.White);
            label.bold = true;
            label.RectTransform.Fill();
            _track.Add((node, label));
        }
    }
}
