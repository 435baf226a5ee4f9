/*
 * Exercises the hero-experience balance, the bonus banner and the stats toggle through a
 * UiDriver's canvas. xUnit constructs the class anew for each case, so each starts with a fresh
 * driver whose world clock is pinned to s_now. The banner tests write the static
 * GameService.HeroExpMultiBonus, touch GameManager.Ins and only then build the banner, because its
 * first state comes from that record. Later changes reach it through a GameBroker notification.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.heroes.experience;
using game.shop.currencies;
using Game.Tests.Framework;
using game_service;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.Collection;

/// <summary>The hero-experience balance's binding, the multiplier banner on a driven clock, and the stats toggle.</summary>
public sealed class HeroExperienceTests : IDisposable
{
    private static readonly DateTimeOffset s_now = new(2026, 7, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(s_now);
    private readonly UiDriver _ui = new();

    public HeroExperienceTests() => _ui.Host.World.Clock.Wall = _clock;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Hero_experience_looks_its_currency_up_again_after_the_player_data_is_deleted()
    {
        HeroExp.Add(40);
        var first = HeroExp.Currency!;

        LocalData.DeleteAll();

        // The old currency object stays readable after the wipe, so its value less the 40 added
        // gives the balance from before the Add, whatever the starting amount is.
        Assert.NotSame(first, HeroExp.Currency);
        Assert.Same(UserCurrency.Get("ExpHero"), HeroExp.Currency);
        Assert.Equal(first.Value - 40, HeroExp.Amount);
    }

    /// <summary>
    /// A null second value means the banner stays hidden. With the clock at 12:00 UTC, an end at
    /// exactly 12:00:00 already counts as over, while 13:30 leaves 90 × 60 = 5400 seconds. The form
    /// without an offset is taken as UTC, and 15:30+02:00 is the same instant.
    /// </summary>
    public static TheoryData<string?, double?> Records => new()
    {
        { null, null },
        { "2026-07-01T11:59:59Z", null },
        { "2026-07-01T12:00:00Z", null },
        { "next week", null },
        { "2026-07-01T13:30:00Z", 5400 },
        { "2026-07-01T13:30:00", 5400 },
        { "2026-07-01T15:30:00+02:00", 5400 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_banner_counts_down_to_an_end_ahead_on_the_engine_clock_read_as_utc_and_is_hidden_otherwise(string? toDate, double? seconds)
    {
        GameService.HeroExpMultiBonus = toDate is null ? null : new HeroExpMultiBonusData { fromDate = "2026-06-30T00:00:00Z", toDate = toDate };
        _ = GameManager.Ins;

        var banner = HeroExpBonusController.Build(_ui.Canvas, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);

        Assert.Equal(seconds is not null, banner.Container!.ActiveSelf);
        if (seconds is { } left)
        {
            Assert.Equal(left, banner.countDownTime!.Seconds, 0.01);
        }
    }

    [Fact]
    public void The_banner_checks_again_when_the_doubler_scope_is_raised_and_no_longer_once_disabled()
    {
        GameService.HeroExpMultiBonus = null;
        _ = GameManager.Ins;
        var banner = HeroExpBonusController.Build(_ui.Canvas, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
        Assert.False(banner.Container!.ActiveSelf);

        // The end lies ten minutes past the pinned clock; the banner learns of the new record from
        // the notification that follows.
        GameService.HeroExpMultiBonus = new HeroExpMultiBonusData { toDate = "2026-07-01T12:10:00Z" };
        GameBroker.Notify(GameGlobals.kHeroExpDoublerScope);
        Assert.True(banner.Container.ActiveSelf);

        // Once disabled, the banner ignores the notification and keeps its last state, so it stays
        // visible although the record is gone.
        banner.Enabled = false;
        GameService.HeroExpMultiBonus = null;
        GameBroker.Notify(GameGlobals.kHeroExpDoublerScope);
        Assert.True(banner.Container.ActiveSelf);
    }

    [Fact]
    public void The_stats_toggle_starts_off_and_shows_its_panel_exactly_while_on()
    {
        var button = UiFactory.Button(_ui.Canvas, "Stats", "Stats", Color.White);
        var panel = UiFactory.Element(_ui.Canvas, "Stats panel").SceneObject;
        var toggle = button.SceneObject.AddComponent<HeroStatsToggle>();
        toggle.statsNode = panel;

        Assert.False(toggle.Value);
        button.Click();
        Assert.Equal((true, true), (toggle.Value, panel.ActiveSelf));
        button.Click();
        Assert.Equal((false, false), (toggle.Value, panel.ActiveSelf));
    }
}
