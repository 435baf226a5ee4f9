using Engine;
using Engine.UI;
using game.heroes.cards;
using game.liveops.quests;
using game.liveops.rewards.daily;
using game.liveops.rewards.online;
using game.lobby.popups;
using game.lobby.view;
using kolra.meta.progress;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest plays a little by input (the daily login gift, the beginner quest's step, a setting), quits the game
/// and starts it again on the same folders and services: balances, heroes, the quest step, the online gift's
/// countdown and ready state and the setting are as they were.
/// </summary>
[ServicesHost]
public sealed class RestartJourneyTests
{
    [Fact]
    public void A_restart_keeps_what_a_guest_claimed_and_set_and_the_online_gift_timer()
    {
        using var game = new RestartingPlayerGame();
        game.Start();
        game.Screen.PlayAsNewGuest();
        game.Screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true }, Boot.BootRun.kBootFrames, "lobby");
        TakeGreetings(game.Screen);
        ClaimBeginnerQuestStep(game.Screen);
        SwitchVibrationOff(game.Screen);
        game.Screen.Seconds(30);
        var before = PlayerState.Read();
        var countdown = OnlineGiftCountdown();
        Assert.True(before.IgcClaimed, $"the gifts were paid: {before}");

        game.Quit();
        game.Start();
        game.WaitForLobby();

        Assert.Equal(before, PlayerState.Read());
        var again = OnlineGiftCountdown();
        // The restart's boot counts as online time: its frames pass with the loopback answers, more of them on a busy machine.
        Assert.True(again <= countdown && again >= countdown - TimeSpan.FromSeconds(60),
            $"the online gift counts on from {countdown}, not from the start or the end: {again}");
        AssertVibrationOff(game.Screen);

        game.Screen.Seconds((float)again.TotalSeconds + 2);
        Assert.True(OnlineGiftReady(), $"the online gift is ready after its time: {OnlineGiftCountdown()}");
        game.Quit();
        game.Start();
        game.WaitForLobby();
        Assert.True(OnlineGiftReady(), "the online gift is still ready after a restart");
        Assert.Equal(before.OnlineGift, PlayerState.Read().OnlineGift);
    }

    /// <summary>Takes the daily login gift and collects the rewards that greet a new guest; closes the other greetings.</summary>
    private static void TakeGreetings(ScreenInput screen)
    {
        for (var shown = 0; shown < 12; shown++)
        {
            screen.Seconds(2);
            switch (screen.TopPopup()?.Name)
            {
                case null:
                    return;
                case DailyLoginRewardPopup.kPopupName:
                    screen.Tap(World.FindAll<UIDailyLoginRewardSlot>().Select(static slot => slot.claimButton!)
                        .First(static button => button.IsActiveAndEnabled && button.IsInteractable()));
                    break;
                default:
                    CollectOrClose(screen);
                    break;
            }
        }
        Assert.Fail("The screen keeps showing popups.");
    }

    private static void CollectOrClose(ScreenInput screen)
    {
        if (screen.Shows(kCollect))
        {
            screen.TapText(kCollect);
            screen.WaitUntil(() => !screen.Shows(kCollect), ScreenInput.kShowFrames, "the rewards collected");
        }
        else
        {
            screen.ClosePopup();
        }
    }

    private const string kCollect = "Collect";

    private static void ClaimBeginnerQuestStep(ScreenInput screen)
    {
        var step = BeginnerQuestStep();
        screen.TapNamed("Claim");
        screen.WaitUntil(() => BeginnerQuestStep() != step, ScreenInput.kShowFrames, "the beginner quest's next step");
        screen.Seconds(1);
        CollectOrClose(screen);
    }

    private static void SwitchVibrationOff(ScreenInput screen)
    {
        OpenSettings(screen);
        // The switches read Music, Sound, Vibration from the top; the last "On" is the vibration's.
        screen.TapText("On");
        screen.WaitFor("Off");
        Assert.False(UserData.HapticOn);
        screen.ClosePopup();
    }

    private static void AssertVibrationOff(ScreenInput screen)
    {
        OpenSettings(screen);
        Assert.True(screen.Shows("Off") && !UserData.HapticOn, "vibration is still off");
        screen.ClosePopup();
    }

    private static void OpenSettings(ScreenInput screen)
    {
        screen.TapNamed("Settings");
        screen.WaitUntil(() => screen.TopPopup()?.Name == SettingPopup.kPopupName, ScreenInput.kShowFrames, "the settings");
    }

    /// <summary>The beginner quest panel's step count and step text, as shown.</summary>
    private static string BeginnerQuestStep() => World.FindFirst<UIBeginnerQuest>() is { } quest
        ? $"{quest.questProgressText?.text} {quest.descriptionText?.text}"
        : "no beginner quest";

    private static TextLabel CountdownLabel() => World.FindFirst<OnlineRewardButton>()!.countDownTime!.GetComponent<TextLabel>()!;

    private static TimeSpan OnlineGiftCountdown() => TimeSpan.Parse(CountdownLabel().text, System.Globalization.CultureInfo.InvariantCulture);

    private static bool OnlineGiftReady() =>
        World.FindFirst<OnlineRewardButton>()!.highlightNode!.ActiveInHierarchy && !CountdownLabel().IsActiveAndEnabled;

    /// <summary>What a restart must keep: balances, heroes, the beginner quest's step, the online gift and the vibration switch.</summary>
    private sealed record PlayerState(string Balances, string Heroes, string QuestStep, int? OnlineGift, bool Haptics)
    {
        public bool IgcClaimed => Balances.Contains("IGC=2500", StringComparison.Ordinal);

        public static PlayerState Read() => new(
            string.Join(", ", UserCurrency.Ins.Currencies.OrderBy(static currency => currency.id).Select(static currency => $"{currency.name}={currency.Value}")),
            string.Join(", ", Hero.GetAllHeroes().OrderBy(static hero => hero.recordId, StringComparer.Ordinal).Select(static hero => $"{hero.recordId}:{hero.grade}")),
            BeginnerQuestStep(),
            UserOnlineReward.Ins.CurrentReward?.id,
            UserData.HapticOn);
    }
}
