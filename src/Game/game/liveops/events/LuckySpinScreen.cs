/*
 * Builds the event screen's widgets and keeps them in step with GameService, whose static
 * properties hold the last event, spin and user data. Build lays out the panels and wires the
 * buttons; SignIn, WinCampaignMap and Spin each run their requests through the inherited Begin.
 * Refresh asks the backend for the event, track, wheel and balances, redraws them and ends by
 * setting which buttons can be pressed. Spin itself only records LandedSlot, so the tile lights
 * when ShowWheel next runs. Update redraws just the countdown, from the cached event data, without
 * a request.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The running event as the backend keeps it: the player's event tokens, spin tickets and gold, the event's name and
/// countdown, its free point track, and the lucky spin wheel of twelve slots with a spin paid in event tokens. Campaign
/// wins during the event earn tokens; the screen's campaign button plays the first map (start and end) once. The
/// backend draws every spin; the wheel lights the slot it answered.
/// </summary>
public sealed class LuckySpinScreen : BackendScreen
{
    /// <summary>
    /// Sets both the number of tiles built and their spacing: a full turn over 12 puts them 30
    /// degrees apart.
    /// </summary>
    public const int kSlots = 12;

    /// <summary>
    /// Distance from the wheel's centre to each tile's centre. A 92-wide tile reaches at most about
    /// 65 further at its corner, which the rim's extra 70 covers.
    /// </summary>
    private const float kWheelRadius = 214;
    private static readonly Color s_slot = new(48, 58, 92);
    private static readonly Color s_lit = new(255, 196, 70);
    private static readonly Color s_reached = new(110, 200, 120);

    /// <summary>
    /// Filled in slot order, so an index here matches the same index in the config's itemId and
    /// itemData and in LandedSlot.
    /// </summary>
    private readonly List<(Image Tile, RectTransform Icon, TextLabel Amount)> _slots = [];
    /// <summary>
    /// The point track's nodes, left to right; node i shows entry i of the free rewards.
    /// </summary>
    private readonly List<(Image Node, TextLabel Label)> _track = [];
    private TextLabel _eventName = null!;
    private TextLabel _countdown = null!;
    private TextLabel _points = null!;

    public BalanceBadge Tokens { get; private set; } = null!;

    public BalanceBadge Tickets { get; private set; } = null!;

    public BalanceBadge Gold { get; private set; } = null!;

    /// <summary>
    /// Null until BuildWheel creates it, which Usable checks for.
    /// </summary>
    public Button SpinButton { get; private set; } = null!;

    public Button CampaignButton { get; private set; } = null!;

    /// <summary>The slot the last spin landed on; -1 before the first.</summary>
    public int LandedSlot { get; private set; } = -1;

    public static LuckySpinScreen Build()
    {
        // The badges come back in the order of the item types listed here, and the tuple below
        // relies on that order.
        var screen = Build<LuckySpinScreen>("Lucky spin", 146, 76, [ItemType.TokenEvent, ItemType.LuckySpinTicket, ItemType.IGC],
            out var background, out var badges);
        (screen.Tokens, screen.Tickets, screen.Gold) = (badges[0], badges[1], badges[2]);
        screen.BuildEvent(Panel(background, "The event", -158, 196));
        screen.BuildWheel(Panel(background, "Lucky wheel", -366, 620));
        screen.CampaignButton = UiFactory.Button(background, "Campaign", "Win a campaign map", UiLook.Default.SecondaryButton, UiLook.Default with { FontSize = 24 });
        screen.CampaignButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -1000), new Vector2(360, 56));
        screen.CampaignButton.Clicked += screen.WinCampaignMap;
        return screen;
    }

    /// <summary>
    /// A sign-in that returns false shows no message from here.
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
        // The end is requested only after a successful start. If the start is refused, end stays
        // null and the message falls back to the start's code.
        var end = start.code == ResponseCode.SUCCESS ? await GameService.CampaignMapEnd(1, 1) : null;
        ShowStatus(end?.code == ResponseCode.SUCCESS ? "Campaign map won" : "The backend refused the play: " + (end?.code ?? start.code));
    });

    /// <summary>One spin paid in event tokens; the backend answers the slot it drew.</summary>
    public void Spin() => Begin(async () =>
    {
        var result = await GameService.DoSpin((int)ItemType.TokenEvent);
        if (result.code != ResponseCode.SUCCESS)
        {
            ShowStatus("The backend refused the spin: " + result.code);
            return;
        }
        // The answer is a zero-based index, kept as it is for ShowWheel, while the message counts
        // from one: 0 reads as slot 1. A refused spin returns earlier and leaves the previous slot
        // in place.
        LandedSlot = result.data;
        ShowStatus("The wheel landed on slot " + (result.data + 1).ToString(CultureInfo.InvariantCulture));
    });

    protected override void Update()
    {
        if (GameService.EventOnlineData is { } data)
        {
            // Counts towards the end of a running event and towards the start of one that is not
            // active yet, both measured against the local clock.
            var until = (data.activeEvent ? data.localEndTime : data.localStartTime) - Time.LocalNow.DateTime;
            _countdown.text = (data.activeEvent ? "Ends in " : "Starts in ") + RewardTexts.Countdown(until);
        }
    }

    protected override async Task Refresh()
    {
        var online = await GameService.GetEventOnlineTime();
        // No event data at all counts as not running, just like an inactive event.
        var running = online.dataEvent is { activeEvent: true };
        _eventName.text = online.dataEvent?.eventName ?? "No event";
        // Without a running event neither request is made, and the track and wheel keep what they
        // last showed.
        if (running)
        {
            ShowTrack(await GameService.GetEventQuestReward());
            ShowWheel((await GameService.LuckSpinConfig()).data);
        }
        await GameService.GetTokenInventory();
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        Tokens.Show((int)EventToken.Value);
        Tickets.Show(HeroCollectionScreen.Owned((int)ItemType.LuckySpinTicket));
        Gold.Show(GameService.UserInfoData?.igc ?? 0);
        // Comes last because it compares the spin price with the amount on the token badge, which
        // has to be up to date by then.
        Usable(running);
    }

    protected override void Usable(bool usable)
    {
        // A call that arrives before the wheel is built has no buttons to change.
        if (SpinButton is null)
        {
            return;
        }
        // With no spin config loaded the price becomes the largest int, which keeps the spin
        // button disabled. With a price of 10, a balance of 9 disables it and 10 enables it.
        var price = GameService.LuckySpinInfo?.payAmount.FirstOrDefault() ?? int.MaxValue;
        SpinButton.interactable = usable && Tokens.Amount >= price;
        CampaignButton.interactable = usable;
    }

    private void ShowTrack(EventQuestRewards track)
    {
        _points.text = track.point.ToString(CultureInfo.InvariantCulture) + " points";
        // Loops over the nodes rather than the rewards: nodes without a reward are hidden, and
        // rewards beyond the last node are not drawn.
        for (var i = 0; i < _track.Count; i++)
        {
            var shown = i < track.rewardFree.Count;
            _track[i].Node.SceneObject.SetActive(shown);
            if (shown)
            {
                var row = track.rewardFree[i];
                _track[i].Label.text = row.code + (row.isClaim ? " ✓" : string.Empty);
                // The colour follows isActive alone; a claimed reward is marked by the tick in its
                // label.
                _track[i].Node.color = row.isActive ? s_reached : s_slot;
            }
        }
    }

    private void ShowWheel(LuckySpinConfig? wheel)
    {
        if (wheel is null)
        {
            return;
        }
        // Shows the first pay amount, the same entry Usable takes as the price.
        SpinButton.GetComponentInChildren<TextLabel>()!.text = "Spin\n" + wheel.payAmount.FirstOrDefault().ToString(CultureInfo.InvariantCulture) + " tokens";
        for (var i = 0; i < _slots.Count; i++)
        {
            var (tile, icon, amount) = _slots[i];
            // itemId and itemData are read as parallel lists, so itemData needs at least as many
            // entries as itemId. Tiles past the end are hidden.
            var shown = i < wheel.itemId.Count;
            tile.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            ItemIcon.Redraw(icon, (ItemType)wheel.itemId[i], 44);
            amount.text = "x" + wheel.itemData[i].ToString(CultureInfo.InvariantCulture);
            // Before the first spin LandedSlot is -1, which equals no index, so no tile is lit.
            tile.color = i == LandedSlot ? s_lit : s_slot;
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
        for (var i = 0; i < 4; i++)
        {
            var node = UiFactory.Image(panel, "Reward " + i.ToString(CultureInfo.InvariantCulture), s_slot, 14);
            // A step of 170 with nodes 150 wide leaves gaps of 20; the left edges fall at 20, 190,
            // 360 and 530.
            node.RectTransform.At(new Vector2(0, 1), new Vector2(20 + i * 170, -100), new Vector2(150, 76));
            var label = UiFactory.Label(node, string.Empty, 24, Color.White);
            label.bold = true;
            label.RectTransform.Fill();
            _track.Add((node, label));
        }
    }

    /// <summary>Twelve slot tiles on a circle around the spin button, the first at the top, clockwise.</summary>
    private void BuildWheel(Image panel)
    {
        var centre = new Vector2(0, -330);
        // The corner radius, 284, is half of the 568 side set below, which rounds the square into
        // a circle.
        var rim = UiFactory.Image(panel, "Rim", new Color(30, 36, 60), kWheelRadius + 70);
        Centred(rim.RectTransform, centre, new Vector2(2 * kWheelRadius + 140, 2 * kWheelRadius + 140));
        for (var i = 0; i < kSlots; i++)
        {
            var angle = i * MathF.Tau / kSlots;
            // Sine gives x and cosine gives y, so slot 0 lies straight up and the slots run
            // clockwise: slot 3, at 90 degrees, lies directly to the right.
            var at = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * kWheelRadius;
            var tile = UiFactory.Image(panel, "Slot " + i.ToString(CultureInfo.InvariantCulture), s_slot, 16);
            Centred(tile.RectTransform, at, new Vector2(92, 92));
            var icon = UiFactory.Element(tile, "Icon").At(new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(48, 48));
            var amount = UiFactory.Label(tile, string.Empty, 20, Color.White);
            amount.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(90, 26));
            _slots.Add((tile, icon, amount));
        }
        SpinButton = UiFactory.Button(panel, "Spin", "Spin", UiLook.Default.Button, UiLook.Default with { FontSize = 26 });
        Centred(SpinButton.GetComponent<RectTransform>()!, centre, new Vector2(170, 170));
        SpinButton.Clicked += Spin;
    }

    /// <summary>Places the rectangle's centre at the offset from the top middle of its parent.</summary>
    private static void Centred(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.At(new Vector2(0.5f, 1), at, size);
        // With the pivot in the middle, the position names the rectangle's centre, which is the
        // form BuildWheel computes for its tiles.
        rect.pivot = new Vector2(0.5f, 0.5f);
    }
}
