using Engine;
using kolra;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.ui;
using kolra.userdata;
using kolra.userdata.currencies;
using Showcases.Meta;
using Showcases.UiKit;

namespace Showcases.Quests;

/// <summary>
/// The shipped daily quest group in the quest views, counted by the player's quest store: the first login of the day
/// builds the group and counts the login, "Play a match" reports a played match, "Claim all" claims every quest that
/// can be claimed (their points fill the bar), and "Next day" moves the wall clock a day on and runs the new-day
/// login, which renews the group.
/// </summary>
public sealed class QuestStoreShowcase : Showcase
{
    public const int kDailyGroup = 1001;
    public const int kLoginQuest = 100101;
    public const int kMatchQuest = 100102;

    public override string Name => "quests/store";

    public override string Description => "The daily quests counted as the player plays, claimed together and renewed the next day; no way in from the lobby.";

    public MetaScene Scene { get; private set; } = null!;

    public override void Build(Engine.Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        var gold = GameDefinitionAsset.Ins!.FindCurrencyByName(MetaSampleData.kGold)!;
        (gold.icon, gold.bigIcon) = (PaintedIcons.Coin(), PaintedIcons.Coin());
        var (screen, buttons) = MetaScene.BuildQuestGroup("Quest store", kDailyGroup, 5);
        Scene = screen;
        var store = UserQuest.Ins;
        var play = screen.RowButton(buttons, "Play a match", static () => CoreHandler.DoAction(GameActionIds.MatchPlayed(), 1));
        var claimAll = screen.RowButton(buttons, "Claim all", () => ClaimAll(store));
        var nextDay = screen.RowButton(buttons, "Next day", () => NextDay(store));

        Step("log in for the first time today", () =>
        {
            store.UpdateLogin();
            CoreHandler.DoAction(ActionDefinition.LoginDayAction(), 1);
            screen.Show();
        });
        Assert("the daily group holds its five quests and the login quest can be claimed", () =>
            store.FindGroup(kDailyGroup) is not null && store.FindByGroup(kDailyGroup).Count == 5 && store.Find(kLoginQuest)!.CanClaim);
        Step("press Play a match three times", () =>
        {
            play.Click();
            play.Click();
            play.Click();
        });
        Assert("the match quest can be claimed", () => store.Find(kMatchQuest)!.CanClaim);
        var goldBefore = 0.0;
        Step("press Claim all", () =>
        {
            goldBefore = UserCurrency.Get(gold.id)!.Value;
            claimAll.Click();
        });
        Assert("two quests paid 70 gold and 30 points", () =>
            UserCurrency.Get(gold.id)!.Value == goldBefore + 70 && store.FindGroup(kDailyGroup)!.point == 30);
        WaitUntil("the points have flown", () => !screen.PointsFlying, 120);
        WaitFrames("the claimed quests and the filled point bar show", 90);
        Step("press Next day", () => nextDay.Click());
        WaitUntil("the group starts over", () => store.FindGroup(kDailyGroup)!.point == 0 && !store.Find(kMatchQuest)!.claimed, 30);
    }

    /// <summary>Claims every quest of the daily group that can be claimed and is not claimed yet.</summary>
    private static void ClaimAll(UserQuest store)
    {
        foreach (var quest in store.FindByGroup(kDailyGroup).Where(static quest => quest.CanClaim && !quest.claimed).ToList())
        {
            UserQuest.DoClaim(quest, 1);
        }
    }

    /// <summary>Moves the wall clock a day on and runs the first login of that day.</summary>
    private static void NextDay(UserQuest store)
    {
        var clock = World.Require().Clock;
        clock.Wall = new ShiftedWallClock(clock.Wall, TimeSpan.FromDays(1));
        _ = store.UpdateNewDayLogin(static () => CoreHandler.DoAction(ActionDefinition.LoginDayAction(), 1));
    }

    /// <summary>A wall clock a fixed span ahead of another.</summary>
    private sealed class ShiftedWallClock(TimeProvider inner, TimeSpan ahead) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + ahead;
    }
}
