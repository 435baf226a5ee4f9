/*
 * Claims steps of the shipped beginner chain through the lobby panel or through direct service
 * calls, with the local backend deciding each claim. ReachedPanel builds the panel with its first
 * step ready, and WaitClaim carries a clicked claim through to the end of its animation. Faults
 * armed on the claim route simulate refusals, and the call count on the same route shows how often
 * the game really asked. One further test compares the chain in the quest asset with the backend's
 * catalogue.
 */
using Backend.Contract;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.quests;
using game.liveops.rewards;
using game.lobby.popups;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.meta.quests;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Quests;

/// <summary>
/// The shipped beginner chain with the player's data stored remotely, claimed over loopback on the local backend,
/// whose first step pays 300 gold for the sign-in the test has made; and the chain's match with the backend's catalogue.
/// </summary>
[ServicesHost]
public sealed class BeginnerQuestBackendTests : IDisposable
{
    private const string kClaimRoute = "quest/rookie/claim";
    /// <summary>
    /// The quest's id in the asset. The backend's claim call takes the server id instead, which is
    /// 1 for this step.
    /// </summary>
    private const int kFirstStep = 100201;

    /// <summary>
    /// Starts the player at a fixed moment, so the tests do not depend on the real date.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public BeginnerQuestBackendTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        // Selects remote storage, which sends the claims to the backend.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
    }

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    private BackendFaults Faults => Backend.Services.Backend.Faults;

    [Fact]
    public void The_shipped_chain_follows_the_backend_catalogue_step_by_step()
    {
        var catalogue = QuestCatalogue.Shipped().Rookie;
        var asset = QuestAsset.Ins!;
        var chain = new List<QuestDetail>();
        // Starts at the one quest active on load; Single throws if there is none or more than one.
        // The list pattern matches exactly one successor, so the walk ends at a quest with none or
        // several.
        for (var detail = asset.FindByGroup(BeginnerQuestNames.kGroupId).Single(static quest => quest.activeOnLoad); detail is not null;)
        {
            chain.Add(detail);
            detail = detail.activeOnCompleteds is [var next] ? asset.Find(next) : null;
        }

        // The walk must reach as many quests as the group holds, so a quest off the chain shows up
        // as a shortfall.
        Assert.Equal(asset.FindByGroup(BeginnerQuestNames.kGroupId).Count, chain.Count);
        // Compares id and target pairwise in order; the target sits in requires or require,
        // depending on useMultiActions.
        Assert.Equal(catalogue.Select(static quest => (quest.Id, quest.Target)),
            chain.Select(static quest => (quest.serverId, quest.useMultiActions ? quest.requires.count : quest.require.count)));
        Assert.All(chain, static quest => Assert.True(quest.removeOnClaimed));
    }

    /// <summary>The panel on its look with the first step reached, the step rewards read from the backend.</summary>
    private UIBeginnerQuest ReachedPanel()
    {
        // Loads the step rewards before the panel exists, then reports the sign-in and runs a
        // frame so the panel can show the step as reached.
        Backend.Run(GameService.GetListRewardQuestRookie);
        var flow = LobbyQuestButtonsLook.Build(_ui.Canvas.GetComponent<RectTransform>()!, UiLook.Default);
        UserQuest.DoAction(ActionDefinition.LoginDayAction(), 1);
        _ui.Frame();
        return flow.beginnerQuestBtn!.GetComponentInChildren<UIBeginnerQuest>()!;
    }

    /// <summary>
    /// Claiming is still null right after the click, so the start of the claim is awaited first,
    /// then the claim itself, then a second for the panel to slide back.
    /// </summary>
    private void WaitClaim(UIBeginnerQuest panel)
    {
        _ui.Host.RunUntil(() => panel.Claiming is not null, 120, "the claim starts");
        _ui.Host.Wait(panel.Claiming!);
        _ui.Seconds(1);
    }

    /// <summary>
    /// Two ways to refuse: an HTTP success whose body carries an error code, and a plain HTTP
    /// error. The game has to treat both as a failed claim.
    /// </summary>
    public static TheoryData<BackendFault> Refusals => new()
    {
        BackendFault.Body(200, """{"code":500}"""),
        BackendFault.Status(500),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_step_slides_back_unchanged_and_stays_claimable(BackendFault refusal)
    {
        Faults.Arm(kClaimRoute, refusal);
        var panel = ReachedPanel();
        var gold = QuestFixture.GoldBalance;

        panel.claimButton!.Click();
        WaitClaim(panel);

        // One call only: the refusal is not retried by itself.
        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.False(UserQuest.Ins.Find(kFirstStep)!.claimed);
        Assert.Equal((kFirstStep, "(1/5)"), (panel.Quest!.DetailId, panel.questProgressText!.text));
        Assert.True(panel.claimButton.interactable);
        Assert.Equal(panel.xShow, panel.rect!.anchoredPosition.X);
        Assert.Equal(gold, QuestFixture.GoldBalance);
        // No reward may be left waiting, and neither the loading popup nor the reward popup may
        // remain on screen.
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.Null(World.FindFirst<UIRewardQueuePopup>());
    }

    [Fact]
    public void A_double_click_claims_the_step_once_with_the_backend_reward_the_balance_follows_the_backend_and_a_repeated_claim_is_refused()
    {
        var panel = ReachedPanel();

        panel.claimButton!.Click();
        // Two clicks without a frame between them and a third five frames later must still lead to
        // a single request.
        panel.claimButton.Click();
        _ui.Frames(5);
        panel.claimButton.Click();
        WaitClaim(panel);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        // The claimed step is gone rather than marked, because the shipped quests are removed on
        // claim.
        Assert.Null(UserQuest.Ins.Find(kFirstStep));
        Assert.Equal((kFirstStep + 1, "(2/5)"), (panel.Quest!.DetailId, panel.questProgressText!.text));
        Assert.Equal([300], GameGlobals.PendingRewards.Select(static entry => entry.RandomAmount));
        var popup = World.FindFirst<UIRewardQueuePopup>();
        Assert.NotNull(popup);
        // The balance is compared only after the popup's correction has finished, as the two may
        // differ until then.
        _ui.Host.Wait(popup.Correction);
        Assert.Equal(_clocked.Player.Balance(BackendLedger.Igc), QuestFixture.GoldBalance);
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.Equal(panel.xShow, panel.rect!.anchoredPosition.X);
        Assert.NotEqual(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimQuestRookie(1)).code);
    }

    [Fact]
    public void The_backend_refuses_a_reached_step_until_the_earlier_steps_are_claimed()
    {
        // Progress is counted on the service directly, which makes the second step reached while
        // the first is still unclaimed.
        _clocked.Service.Quests.Count(_clocked.Player.UserId, QuestGoals.MatchPlayed);

        Assert.NotEqual(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimQuestRookie(2)).code);
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimQuestRookie(1)).code);
        // The same call that was refused above now succeeds, so the unclaimed first step was the
        // only obstacle.
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimQuestRookie(2)).code);
    }
}
