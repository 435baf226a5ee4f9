using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.rewards.daily;
using game.lobby.popups;
using game.playerdata;
using Game.Tests.Services;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Rewards.Online;

/// <summary>
/// The lobby's daily gift list with the player's data stored remotely, over loopback on the local backend: a new
/// player who signed in once, so the backend has seen one login day.
/// </summary>
[ServicesHost]
public sealed class DailyGiftBackendTests : IDisposable
{
    private const string kClaimRoute = "quest/daily-gift/claim";

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public DailyGiftBackendTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
    }

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    /// <summary>The list on its look, once it has shown the backend's gifts.</summary>
    private UIDailyGiftRecycleList ReadList()
    {
        var list = DailyGiftListLook.Build(_ui.Canvas.GetComponent<RectTransform>()!);
        _ui.Frame();
        _ui.Host.Wait(list.Reading);
        _ui.Frame();
        return list;
    }

    private static UIDailyGift Row(UIDailyGiftRecycleList list, int index) => list.list!.ActiveCells[index].GetComponent<UIDailyGift>()!;

    /// <summary>Presses the row's claim button <paramref name="presses"/> times in a row and waits for the claim's end.</summary>
    private void Claim(UIDailyGift row, int presses = 1)
    {
        for (var press = 0; press < presses; press++)
        {
            row.claimButton!.Click();
        }
        _ui.Host.RunUntil(() => row.Claiming is not null, 120, "the claim starts");
        _ui.Host.Wait(row.Claiming!);
        _ui.Frame();
    }

    [Fact]
    public void The_rows_show_the_backend_login_days_and_a_claim_takes_the_answered_reward_once()
    {
        var list = ReadList();
        var (first, second) = (Row(list, 0), Row(list, 1));
        var gold = _clocked.Player.Balance(BackendLedger.Igc);
        Assert.Equal((true, false, "1/2"), (first.claimButton!.interactable, second.claimButton!.interactable, second.progress!.progressText!.text));

        Claim(first, presses: 2);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.True(first.Quest!.claimed);
        Assert.Equal([100], GameGlobals.PendingRewards.Select(static entry => entry.RandomAmount));
        Assert.Equal((true, true), (GameGlobals.RewardClaimPending, UserSaveData.Ins.ReceiveDailyLoginReward));
        Assert.Equal(gold + 100, _clocked.Player.Balance(BackendLedger.Igc));
        Assert.False(first.claimButton.SceneObject.ActiveSelf);
        Assert.Null(LoadingBuyPopup.Instance);
    }

    public static TheoryData<BackendFault> Refusals => new()
    {
        BackendFault.Body(200, """{"code":500}"""),
        BackendFault.Status(500),
        BackendFault.Status(409),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_claim_leaves_the_gift_claimable_and_grants_nothing(BackendFault refusal)
    {
        Backend.Services.Backend.Faults.Arm(kClaimRoute, refusal);
        UserSaveData.Ins.ReceiveDailyLoginReward = false;
        var first = Row(ReadList(), 0);

        Claim(first);

        Assert.False(first.Quest!.claimed);
        Assert.True(first.claimButton!.interactable);
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Equal((false, false), (GameGlobals.RewardClaimPending, UserSaveData.Ins.ReceiveDailyLoginReward));
        Assert.Null(LoadingBuyPopup.Instance);
    }
}
