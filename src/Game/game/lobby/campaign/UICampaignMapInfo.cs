using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game_service;
using game_service.records;
using kolra;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;

namespace game.lobby.campaign;

/// <summary>
/// The panel beside a tapped map: the map's reward (the replay reward for a completed map, else the first
/// completion's; with the backend its lists, read once and kept in the map config), its stamina cost and the play
/// button, shown for unlocked maps only. The panel stands beside the map, moved back inside the scrolling list's
/// viewport (and the screen) where it would stick out, also while the list moves under it; the reward list is pivoted and offset so that it stays on screen.
/// </summary>
public sealed class UICampaignMapInfo : Component
{
    /// <summary>The label of the entry standing for the random heroes of a backend reward list.</summary>
    public const string kRandomHeroLabel = "Random hero";

    public UIRewardDetail? rewardDetail;
    public Button? playButton;
    public TextLabel? energyCost;
    public RectTransform? rewardGroup;
    public UiTweenAnimation? scaleAnim;
    public UiTweenAnimation? fadeAnim;

    public event Action<UICampaignMap> onPlayCampaign = static _ => { };

    public UICampaignMap? MapWidget { get; private set; }

    /// <summary>The reward entries shown.</summary>
    public List<RewardEntry> Rewards { get; private set; } = [];

    protected override void Awake()
    {
        if (playButton is not null)
        {
            playButton.Clicked += () =>
            {
                if (MapWidget is not null)
                {
                    onPlayCampaign(MapWidget);
                }
            };
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Keeps the shown panel inside the list's viewport while the list under it moves (a scroll to the tapped map, a drag).</summary>
    protected override void LateUpdate()
    {
        if (MapWidget is { } map && map.IsAlive() && GetComponent<RectTransform>() is { } rect)
        {
            KeepInside(rect, ShownArea(map));
        }
    }

    /// <summary>Shows the panel beside the map widget with the map's reward, cost and (for an unlocked map) play button.</summary>
    public async Task Show(UICampaignMap map)
    {
        Hide();
        MapWidget = map;
        if (map.Config is not { } config)
        {
            return;
        }
        var completed = map.Map is { completed: true };
        if (!GlobalConfig.StoreRemoteData)
        {
            ShowRewards([.. config.GetReward(completed).Entries]);
        }
        else if (config.onlineCompleteRewards.Count > 0 && config.onlineReplayRewards.Count > 0)
        {
            ShowRewards(completed ? config.onlineReplayRewards : config.onlineCompleteRewards);
        }
        else
        {
            var campaign = GameCampaignConfig.Ins!;
            var answer = await GameService.CampaignMapReward(campaign.LocationOf(config), campaign.PositionOf(config));
            if (answer is { code: ResponseCode.SUCCESS, dataNew: { } first, dataReplay: { } replay })
            {
                config.onlineCompleteRewards = Convert(first.reward);
                config.onlineReplayRewards = Convert(replay.reward);
                ShowRewards(completed ? config.onlineReplayRewards : config.onlineCompleteRewards);
            }
            else
            {
                Log.Warning($"UICampaignMapInfo: the rewards of campaign map {config.id} were not read: {answer.code}");
            }
        }
        if (map.pointUIInfo is { } point && map.Transform.Parent is { } parent)
        {
            Transform.SetParent(parent, false);
            var rect = GetComponent<RectTransform>()!;
            var node = map.GetComponent<RectTransform>()!;
            (rect.anchorMin, rect.anchorMax, rect.pivot) = (node.anchorMin, node.anchorMax, new Vector2(0.5f, 0.5f));
            rect.anchoredPosition = node.anchoredPosition + node.sizeDelta * (new Vector2(0.5f, 0.5f) - node.pivot) + point.anchoredPosition;
            KeepInside(rect, ShownArea(map));
        }
        SceneObject.SetActive(true);
        playButton?.SceneObject.SetActive(map.Map is not null);
        if (energyCost is not null)
        {
            energyCost.text = config.energy.ToString(CultureInfo.InvariantCulture);
        }
        PlaceRewardGroup();
    }

    /// <summary>The area the panel must stay inside, on screen: the scrolling list's viewport that clips the map's cell, else the screen.</summary>
    private static Rect ShownArea(UICampaignMap map)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (map.GetComponentInParent<ScrollRect>() is not { } scroll)
        {
            return screen;
        }
        var viewport = scroll.Viewport.ScreenRect;
        return Rect.FromMinMax(Vector2.Max(viewport.Min, screen.Min), Vector2.Min(viewport.Max, screen.Max));
    }

    /// <summary>Moves the panel sideways and up or down by what sticks out of the area (a panel larger than the area keeps its top left corner in).</summary>
    private static void KeepInside(RectTransform rect, Rect area)
    {
        var shown = rect.ScreenRect;
        var scale = rect.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        if (shown.Width <= 0 || scale <= 0)
        {
            return;
        }
        var shift = new Vector2(Inside(shown.X, shown.XMax, area.X, area.XMax), Inside(shown.Y, shown.YMax, area.Y, area.YMax));
        // Screen rows grow downwards, the anchored position upwards.
        rect.anchoredPosition += new Vector2(shift.X, -shift.Y) / scale;
    }

    /// <summary>The move that brings the span [min, max] inside [low, high], its start first when it cannot fit.</summary>
    private static float Inside(float min, float max, float low, float high) =>
        min < low ? low - min : max > high ? Math.Max(high - max, low - min) : 0;

    /// <summary>
    /// The backend's rewards as entries in order, random heroes (kind 21) counted into one entry appended after the
    /// others, with the first random-stuff icon and <see cref="kRandomHeroLabel"/>.
    /// </summary>
    public static List<RewardEntry> Convert(IEnumerable<CampaignMapReward> rewards)
    {
        var entries = new List<RewardEntry>();
        var randomHeroes = 0;
        foreach (var reward in rewards)
        {
            if ((ItemType)reward.itemId == ItemType.ProgressUser)
            {
                randomHeroes++;
            }
            else
            {
                entries.Add(GameGlobals.BuildRewardEntry((ItemType)reward.itemId, reward.data));
            }
        }
        if (randomHeroes > 0)
        {
            entries.Add(new RewardEntry(new StatReward
            {
                icon = GameConfig.Ins?.randomStuffDatas.FirstOrDefault()?.icon,
                displayName = kRandomHeroLabel,
                amount = new global::kolra.data.Range(randomHeroes, randomHeroes),
            }));
        }
        return entries;
    }

    /// <summary>
    /// The reward group's pivot and offset for its parent at the screen point (y up) on a screen of the size: the
    /// pivot follows the point near the sides and the top, and the offset pushes the list back inside.
    /// </summary>
    public static (Vector2 Pivot, Vector2 Offset) Placement(Vector2 point, Vector2 screen, int rewardCount)
    {
        var h = point.X > 0.6f * screen.X || point.X < 0.4f * screen.X ? point.X / screen.X : 0.5f;
        var v = point.Y > 0.95f * screen.Y ? point.Y / screen.Y : 0.5f;
        float x;
        if (rewardCount < 6)
        {
            x = h == 0.5f ? 0 : h > 0.5f ? h * 50 : (1 - h) * -50;
        }
        else if (h == 0.5f)
        {
            x = point.X >= screen.X / 2 ? -35 : 35;
        }
        else
        {
            x = h > 0.5f ? (1 - h) * 70 : h * -70;
        }
        var y = (v > 0.5f ? v * -100 : 0) - 10;
        return (new Vector2(h, v), new Vector2(x, y));
    }

    private void ShowRewards(List<RewardEntry> entries)
    {
        Rewards = entries;
        rewardDetail?.SetData(entries);
    }

    private void PlaceRewardGroup()
    {
        if (rewardGroup?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }
        var center = parent.ScreenRect.Center;
        var (pivot, offset) = Placement(new Vector2(center.X, Screen.Height - center.Y), new Vector2(Screen.Width, Screen.Height), Rewards.Count);
        rewardGroup.pivot = pivot;
        rewardGroup.anchoredPosition = offset;
        scaleAnim?.Restart();
        fadeAnim?.Restart();
    }
}
