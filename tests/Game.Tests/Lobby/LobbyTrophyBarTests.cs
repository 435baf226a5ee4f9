/*
 * Sets the ranking point and medal stats on a headless lobby and reads back the bar's range,
 * value, cursor, lines and next reward. xUnit builds a new instance for each test, so the field
 * initialisers, the constructor and Dispose give each test a host of its own. The bar follows a
 * stat only after a delay, so a test sets the stat, steps frames through Seconds for the flight
 * and the bar's move, and then asserts. LineAt and ShownLines translate road steps into cursor
 * positions and line counts.
 */
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.lobby.view;
using kolra;
using kolra.data;
using kolra.meta.progress.roads;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Lobby;

/// <summary>
/// The compact trophy bar of the lobby's player strip over the shipped roads: the medal tiers (Bronze from 0, Silver
/// from 1000 trophies) whose level the backend sets, and the trophy road (0, 50, 100, 200, 300, 500, 800, then 1200,
/// 1600 and 2000 trophies) inside them. Trophies won fly onto the bar, which moves when the first one arrives.
/// </summary>
public sealed class LobbyTrophyBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UIUserProgressor _bar;
    private readonly RectTransform _page;

    public LobbyTrophyBarTests()
    {
        // Goes before CoreHandler.Init, so the core starts with remote data already off.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        Localization.SetLanguage("en");
        CoreHandler.Ins.Init();
        CollectingManager.Ins.AllowCollect = true;
        _page = UiFactory.Element(UiFactory.Canvas("Lobby"), "Page");
        _page.Fill();
        LobbyProfileLook.Build(_page);
        _host.Step(2);
        _bar = _page.SceneObject.GetComponentInChildren<UIUserProgressor>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The longest burst and flight of a trophy, then the bar's move.</summary>
    private const float kFlightSeconds = 1 + 0.6f + LobbyTrophyBarLook.kBarSeconds;

    /// <summary>
    /// Converts at 60 frames a second, rounds up and adds two frames of slack: 0.4 seconds becomes
    /// 24 + 2 = 26 frames.
    /// </summary>
    private void Seconds(float seconds) => _host.Step((int)MathF.Ceiling(seconds * 60) + 2);

    private CollectStatHandler Flight => _page.SceneObject.GetComponentInChildren<CollectStatHandler>()!;

    /// <summary>
    /// Positions count from the container's centre: step 0 is minus half the width, the last step
    /// plus half. At a width of 700, LineAt(3, 7) is -350 + 300 = -50.
    /// </summary>
    private float LineAt(int step, int steps) => -_bar.lineContainer!.rect.Width / 2 + step * _bar.lineContainer.rect.Width / steps;

    private string NextGold() => _bar.rewards!.GetComponentInChildren<UIReward>()!.amountText!.text;

    /// <summary>
    /// Medal 0 keeps the range at 0 to 1000 although 1300 trophies would reach Silver. The
    /// progressor holds the raw 1300 above its maximum, the cursor stands at the right end, and the
    /// 1200 step is claimable even though it lies beyond the tier.
    /// </summary>
    [Fact]
    public void Trophies_fill_the_bar_within_the_medal_tier_and_leave_the_medal_to_the_backend()
    {
        Assert.Equal("Tier 0", _bar.target!.text);

        UserStatIds.SetRankingPoint(1300);
        Seconds(kFlightSeconds);

        Assert.Equal(0, UserStatIds.CurrentMedal.AsInt);
        Assert.Equal((0, 1000, 1300), (_bar.progressor!.minValue, _bar.progressor.maxValue, _bar.progressor.Value));
        Assert.Equal(_bar.lineContainer!.rect.Width / 2, _bar.cursor!.anchoredPosition.X);
        Assert.Contains(StatProgressAsset.Ins!.FindGroupByStat(UserStatIds.kRankScore)!.progresses.Find(static step => step.requireValue == 1200)!.id,
            UserProgress.Ins.FindGroup(UserStatIds.kRankScore)!.CanClaims);
    }

    [Fact]
    public void A_medal_the_backend_raises_moves_the_bar_into_its_tier_with_its_lines_cursor_and_next_reward()
    {
        UserStatIds.SetRankingPoint(120);
        Seconds(kFlightSeconds);
        Assert.Equal(120, _bar.progressor!.Value);
        // Seven road steps lie below 1000 (0, 50, 100, 200, 300, 500, 800), which matches 7 parts
        // with 6 lines between them. 120 has passed 100, so the cursor stands at index 3, the step
        // at 200.
        Assert.Equal(LineAt(3, 7), _bar.cursor!.anchoredPosition.X, 3);
        Assert.Equal(6, ShownLines());
        var gold = NextGold();

        UserStatIds.SetRankingPoint(1300);
        UserStatIds.SetCurrentMedal(1);
        Seconds(kFlightSeconds);
        Seconds(LobbyTrophyBarLook.kBarSeconds);

        Assert.Equal("Tier 1", _bar.target!.text);
        Assert.Equal((1000, 2000, 1300), (_bar.progressor.minValue, _bar.progressor.maxValue, _bar.progressor.Value));
        // Two road steps lie between 1000 and 2000 (1200 and 1600), which matches 2 parts and 1
        // line. 1300 has passed 1200, so the cursor stands at index 1, the step at 1600.
        Assert.Equal(LineAt(1, 2), _bar.cursor.anchoredPosition.X, 3);
        Assert.Equal(1, ShownLines());
        Assert.NotEqual(gold, NextGold());
    }

    [Fact]
    public void Trophies_won_burst_out_and_fly_onto_the_bar_which_moves_only_when_the_first_arrives_then_the_road_opens()
    {
        var arrivals = new List<int>();
        Flight.OnProcess += (count, _) => arrivals.Add(count);

        UserStatIds.SetRankingPoint(60);
        // Both samples are taken in mid-flight and asserted later: the units after 3 frames, the
        // bar's value 26 frames after that, when it must still read 0.
        _host.Step(3);
        var units = Flight.SceneObject.GetComponentsInChildren<Image>().Count(static unit => unit.SceneObject.ActiveSelf);
        Seconds(0.4f);
        var before = _bar.progressor!.Value;
        Seconds(kFlightSeconds);

        Assert.Equal(10, units);
        Assert.Equal(0, before);
        Assert.Equal(Enumerable.Range(1, 10), arrivals);
        Assert.Equal(60, _bar.progressor.Value);
        Assert.Null(CollectingManager.Ins.FindStat(UserStatIds.kRankScore, false));
        _host.Step(30);
        Assert.NotNull(World.FindFirst<TrophyRoadPopup>());
    }

    [Fact]
    public void A_press_on_the_bar_opens_the_trophy_road()
    {
        _page.SceneObject.GetComponentsInChildren<Button>().Single(static button => button.SceneObject.Name == "Open trophy road").Click();
        _host.Step(30);

        Assert.NotNull(World.FindFirst<TrophyRoadPopup>());
    }

    /// <summary>
    /// Inactive lines are searched too, so a line's own ActiveSelf decides and not its parents'
    /// state. The container is left out because the search also returns its own RectTransform.
    /// </summary>
    private int ShownLines() => _bar.lineContainer!.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
        .Count(line => !ReferenceEquals(line, _bar.lineContainer) && line.SceneObject.ActiveSelf);
}
