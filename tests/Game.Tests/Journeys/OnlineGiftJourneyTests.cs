using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.online;
using game.shop.currencies;
using game_service;
using kolra.meta.progress;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest opens the online gift from the lobby before its first step is reached, stays online until it is, and
/// claims it by a press; the game's clock and the services' move together with the engine's frames.
/// </summary>
[ServicesHost]
public sealed class OnlineGiftJourneyTests
{
    /// <summary>The online time the first step needs, with room for the backend's 30-second pings to count it.</summary>
    private static readonly TimeSpan s_firstStep = TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(40);

    [Fact]
    public void The_first_step_is_claimable_only_once_reached_and_pays_what_the_popup_and_the_lobby_button_show()
    {
        using var game = FrameWallClock.Start(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        game.PlayAsGuest();
        var backend = game.Backend.Services.Backend;
        var userId = GameService.UserData!.userID;
        var before = backend.Accounts.Find(userId)!.Igc;

        game.Screen.TapText(Localization.Get(OnlineRewardButtonLook.kTitleTerm));
        WaitForTop<OnlineRewardPopup>(game.Screen);
        Assert.Empty(ClaimableRows());
        game.Screen.ClosePopup();

        game.Screen.Idle(s_firstStep.TotalSeconds, 1);
        var lobbyButton = World.FindFirst<OnlineRewardButton>()!.reward!.amountText!.text;
        game.Screen.TapText(Localization.Get(OnlineRewardButtonLook.kTitleTerm));
        game.Screen.WaitUntil(() => Rows().Any(static row => ClaimWords(row) is not null), ScreenInput.kShowFrames, "a step reading claim");
        var claimable = ClaimableRows();
        var first = Rows().Single(static row => row.OnlineReward == UserOnlineReward.Ins.Rewards[0]);
        var popup = first.reward!.amountText!.text;
        game.Screen.Tap(ClaimWords(first)!);
        WaitForTop<UIRewardQueuePopup>(game.Screen);
        var received = game.Screen.Texts();
        game.Screen.TapText(RewardPopupLook.kCollect);
        game.Screen.WaitUntil(() => World.FindFirst<UIRewardQueuePopup>() is null, ScreenInput.kShowFrames, "the reward popup's closing");
        game.Screen.Seconds(1);
        var after = backend.Accounts.Find(userId)!.Igc;
        game.Screen.WaitUntil(() => IGC.Value == after, ScreenInput.kShowFrames, "the backend's gold in the local balance");

        Assert.Equal([first], claimable);
        Assert.Equal([false, true, true, true], StepsLeft());
        Assert.Equal(("x" + (after - before), "x" + (after - before)), (popup, lobbyButton));
        Assert.Contains(popup, received);
    }

    private static void WaitForTop<T>(ScreenInput screen) where T : Component =>
        screen.WaitUntil(() => screen.TopPopup()?.GetComponent<T>() is not null, ScreenInput.kShowFrames, typeof(T).Name + " on top");

    private static List<UIOnlineRewardSlot> Rows() =>
        World.FindAll<UIOnlineRewardSlot>().Where(static row => row.IsActiveAndEnabled).ToList();

    private static List<UIOnlineRewardSlot> ClaimableRows() =>
        Rows().Where(static row => row.button!.IsInteractable() || ClaimWords(row) is not null).ToList();

    private static TextLabel? ClaimWords(UIOnlineRewardSlot row) => row.SceneObject.GetComponentsInChildren<TextLabel>()
        .FirstOrDefault(static label => label.IsActiveAndEnabled && label.text == OnlineRewardPopupLook.kClaim);

    /// <summary>Which steps of the day are still to claim, as the store holds them.</summary>
    private static bool[] StepsLeft() => UserOnlineReward.Ins.Rewards.Select(static step => !step.claimed).ToArray();
}
