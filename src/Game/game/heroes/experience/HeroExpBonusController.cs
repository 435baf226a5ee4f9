using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.widgets;

namespace game.heroes.experience;

/// <summary>
/// The banner of a time-limited hero-experience multiplier: shown with a countdown to the backend record's end
/// (<c>toDate</c>, read as an ISO 8601 time in UTC) while that end lies ahead on the engine's clock; hidden without a
/// record, with an end already reached, or with an end that does not read as a time. The check runs on enabling when
/// the game manager exists and again whenever the broker raises the hero-experience doubler scope.
/// </summary>
public sealed class HeroExpBonusController : Component
{
    public const string kBannerText = "Hero XP x2";

    public SceneObject? Container;
    public UICountDownTime? countDownTime;

    private Action<GameManager>? _check;

    private Action<GameManager> Check => _check ??= CheckHeroExpBonus;

    /// <summary>A banner under the parent: a ribbon with its text and countdown.</summary>
    public static HeroExpBonusController Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiFactory.Element(parent, "Hero XP bonus").At(anchor, position, new Vector2(300, 44));
        holder.SceneObject.SetActive(false);
        var controller = holder.SceneObject.AddComponent<HeroExpBonusController>();
        var ribbon = UiFactory.Image(holder, "Banner", new Color(120, 210, 120), 20);
        ribbon.RectTransform.Fill();
        ribbon.raycastTarget = false;
        var title = UiFactory.Label(ribbon, kBannerText, 20, new Color(20, 28, 20), TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.Fill(left: 14, right: 120);
        var clock = UiFactory.Label(ribbon, string.Empty, 20, new Color(20, 28, 20), TextAnchor.MiddleRight, "Countdown");
        clock.RectTransform.Fill(left: 160, right: 14);
        clock.SceneObject.AddComponent<TickInterval>();
        controller.countDownTime = clock.SceneObject.AddComponent<UICountDownTime>();
        controller.countDownTime.timeText = clock;
        controller.Container = ribbon.SceneObject;
        holder.SceneObject.SetActive(true);
        return controller;
    }

    protected override void OnEnable() => GameBroker.SubscribeAction(GameGlobals.kHeroExpDoublerScope, Check, callNow: true);

    protected override void OnDisable() => GameBroker.UnsubscribeAction(GameGlobals.kHeroExpDoublerScope, Check);

    public void CheckHeroExpBonus(GameManager manager)
    {
        var record = GameService.HeroExpMultiBonus;
        var end = record is null ? (DateTimeOffset?)null : EndOf(record);
        var left = end is { } until ? (until - Time.UtcNow).TotalSeconds : 0;
        Container?.SetActive(left > 0);
        if (left > 0)
        {
            countDownTime?.StartWithDuration((float)left);
        }
    }

    /// <summary>Whether the moment lies within the record's dates; a date that does not read as one leaves the bonus off.</summary>
    public static bool IsRunning(HeroExpMultiBonusData record, DateTimeOffset now) =>
        DateOf(record.fromDate) is { } from && EndOf(record) is { } to && from <= now && now <= to;

    /// <summary>The record's end as a UTC time; none when it does not read as one.</summary>
    public static DateTimeOffset? EndOf(HeroExpMultiBonusData record) => DateOf(record.toDate);

    private static DateTimeOffset? DateOf(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : null;
}
