/*
 * Plays the beginner quests with local data over a small generated chain, so each test can choose
 * the step it starts on. InstallChain replaces the quest asset and has to run before a panel or
 * flow is built or a quest is looked up. Report then fulfils the held step, and a claim goes
 * either through the panel or straight through UserQuest. Frames and seconds are advanced by the
 * UI driver, so animations run only when a test asks for them.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Backend.Contract.Records;
using game.liveops.mail_news;
using game.liveops.quests;
using game.lobby;
using game.lobby.popups;
using kolra;
using kolra.meta.quests;
using game_service;

namespace Game.Tests.Quests;

/// <summary>
/// The beginner quests on the device: the lobby panel (built by its look) over a fixture chain of seven quests in the
/// beginner group, each counting action 500 once, paying 40 gold and starting the next when claimed; the lobby's quest
/// flow between the beginner entry and the quest buttons; the novice-completed popup after the last step; the beginner
/// tutorial trigger.
/// </summary>
public sealed class BeginnerQuestTests : IDisposable
{
    private const int kAction = 500;
    /// <summary>
    /// The expected texts such as "(4/7)" depend on this length.
    /// </summary>
    private const int kSteps = 7;

    private readonly UiDriver _ui = new();

    /// <summary>
    /// Local storage, so claims pay out on the device without a backend.
    /// </summary>
    public BeginnerQuestTests() => GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };

    public void Dispose() => _ui.Dispose();

    /// <summary>Quest 100 + n is step n (server id n); only step <paramref name="firstHeld"/> is held at the start.</summary>
    private static void InstallChain(int firstHeld, int steps = kSteps)
    {
        // Step 3, for example, becomes quest 103 with server id 3 and names 104 as its successor;
        // the last step leaves the successor list out. Equal min and max make the reward exactly
        // 40, and {count} stays in the text as a placeholder for the game to fill.
        var quests = Enumerable.Range(1, steps).Select(step =>
            "{\"id\": " + (100 + step) + ", \"name\": \"Step " + step + "\", \"description\": \"Do it {count} times\", \"groupId\": "
            + BeginnerQuestNames.kGroupId + ", \"serverId\": " + step + ", \"removeOnClaimed\": true, \"activeOnLoad\": "
            + (step == firstHeld ? "true" : "false") + (step < steps ? ", \"activeOnCompleteds\": [" + (101 + step) + "]" : "")
            + ", \"require\": {\"action\": {\"id\": " + kAction + "}, \"count\": 1}, \"reward\": {\"currencies\": [{\"id\": "
            + QuestFixture.Gold + ", \"amount\": {\"min\": 40, \"max\": 40}}]}}");
        Resources.Override(QuestAsset.AssetPath, "{\"groups\": [{\"id\": " + BeginnerQuestNames.kGroupId + ", \"name\": \"Beginner\"}], \"datas\": ["
            + string.Join(", ", quests) + "]}");
    }

    /// <summary>
    /// Builds the lobby's quest buttons and runs one frame before handing out the panel, so its
    /// texts are set when a test reads them.
    /// </summary>
    private UIBeginnerQuest Panel()
    {
        var flow = LobbyQuestButtonsLook.Build(_ui.Canvas.GetComponent<RectTransform>()!, UiLook.Default);
        _ui.Frame();
        return flow.beginnerQuestBtn!.GetComponentInChildren<UIBeginnerQuest>()!;
    }

    /// <summary>
    /// One report is enough to reach a step, because each quest has a target of 1.
    /// </summary>
    private static void Report() => UserQuest.DoAction(new ActionData(kAction, -1, -1, -1), 1);

    [Fact]
    public void The_news_is_held_back_while_a_beginner_quest_remains_and_opens_once_the_last_is_claimed()
    {
        // Only the last step is held, so a single claim leaves the group without open quests.
        InstallChain(firstHeld: kSteps);
        GameService.NewsData = [new NewsData { title = "Entry", description = "Text", timeEnd = DateTime.UtcNow.AddDays(1), action = 1 }];
        TriggerHandler.Init();
        Assert.True(TriggerHandler.BeginnerQuestsRemain());

        PendingTriggers.Add(TriggerHandler.kShowNews);
        PendingTriggers.Invoke(TriggerHandler.kShowNews, true);
        _ui.Seconds(1);
        Assert.Null(BrimwaldNewsPopup.Ins);

        Report();
        UserQuest.DoClaim(UserQuest.Ins.Find(100 + kSteps)!, 1);
        Assert.False(TriggerHandler.BeginnerQuestsRemain());
        // Added anew, so the second invocation does not depend on what the held-back first one
        // left behind.
        PendingTriggers.Add(TriggerHandler.kShowNews);
        PendingTriggers.Invoke(TriggerHandler.kShowNews, true);
        _ui.Seconds(1);
        Assert.NotNull(BrimwaldNewsPopup.Ins);
    }

    [Fact]
    public void The_fourth_of_seven_beginner_quests_shows_4_and_7_and_its_description_counts_its_target()
    {
        // Only quest 104 is held, yet the panel must show 4 of 7: the numbers come from the step's
        // place in the chain, not from how many quests are held.
        InstallChain(firstHeld: 4);

        var panel = Panel();

        Assert.Equal("(4/7)", panel.questProgressText!.text);
        Assert.Equal(kSteps, panel.questCount);
        Assert.Equal("Do it 1 times", panel.descriptionText!.text);
        // Nothing has been reported yet, so the step cannot be claimed.
        Assert.False(panel.claimButton!.interactable);
    }

    [Fact]
    public void A_claim_slides_out_claims_with_the_quest_reward_while_hidden_and_slides_back_with_the_next_step()
    {
        InstallChain(firstHeld: 1);
        var panel = Panel();
        Report();
        var gold = QuestFixture.GoldBalance;
        // Converts the animation time to frames at 60 per second; half a second would be 30. The
        // checks below allow one frame either way for rounding.
        var slideFrames = (int)Math.Round(panel.timeAnim * 60);

        panel.claimButton!.Click();
        Assert.False(panel.claimButton.interactable);
        // Stops on the very frame the panel reaches its hidden position, so the assertions that
        // follow show the claim and the change of step happening out of sight.
        var outFrames = _ui.Host.RunUntil(() => panel.rect!.anchoredPosition.X == panel.xHide, 120, "the panel is out");

        Assert.Equal("(2/7)", panel.questProgressText!.text);
        Assert.Equal(gold + 40, QuestFixture.GoldBalance);
        Assert.Null(UserQuest.Ins.Find(101));
        Assert.Equal(102, panel.Quest!.DetailId);
        var backFrames = _ui.Host.RunUntil(() => panel.rect!.anchoredPosition.X == panel.xShow, 120, "the panel is back");
        Assert.InRange(outFrames, slideFrames - 1, slideFrames + 1);
        Assert.InRange(backFrames, slideFrames - 1, slideFrames + 1);
        // The next step is shown but not reached, so the button stays locked after the slide back.
        Assert.False(panel.claimButton.interactable);
    }

    [Fact]
    public void A_click_on_a_step_not_reached_and_a_second_click_during_a_claim_do_nothing()
    {
        InstallChain(firstHeld: 1);
        var panel = Panel();

        // Calls the method directly, since a click could already be stopped by the locked button;
        // the refusal has to come from the claim itself.
        panel.DoClaim();
        _ui.Seconds(1);
        Assert.Equal(panel.xShow, panel.rect!.anchoredPosition.X);
        Assert.False(UserQuest.Ins.Find(101)!.claimed);

        Report();
        var gold = QuestFixture.GoldBalance;
        // Nothing advances between the two calls, so the second meets a claim in progress. Exactly
        // 40 gold and step 2 show that it had no effect.
        panel.DoClaim();
        panel.DoClaim();
        _ui.Seconds(1);

        Assert.Equal(gold + 40, QuestFixture.GoldBalance);
        Assert.Equal("(2/7)", panel.questProgressText!.text);
    }

    /// <summary>
    /// Step 6 still has a successor and must not bring up the popup; step 7 has none and must.
    /// </summary>
    [Theory]
    [InlineData(kSteps - 1, false)]
    [InlineData(kSteps, true)]
    public void Claiming_the_last_step_queues_the_novice_completed_popup_and_an_earlier_step_does_not(int step, bool queued)
    {
        InstallChain(firstHeld: step);
        var panel = Panel();
        Report();

        panel.claimButton!.Click();
        _ui.Seconds(1);

        // The popup may still be queued or already be on screen after a second, so both places are
        // searched.
        Assert.Equal(queued, _ui.Ui.Popups.CurrentQueued?.GetComponent<NoviceCompletedPopup>() is not null
            || _ui.Ui.Popups.Visible.Any(static popup => popup.GetComponent<NoviceCompletedPopup>() is not null));
    }

    /// <summary>A lobby page with the flow's holder, the three entries and, when asked, a periodic button found by its name.</summary>
    private (QuestFlowController Flow, SceneObject Beginner, SceneObject Main, SceneObject? Monthly) Flow(bool withMonthly)
    {
        var page = new SceneObject("Lobby page");
        var beginner = page.AddChild("Beginner");
        var main = page.AddChild("Main");
        var monthly = withMonthly ? page.AddChild("Holder").AddChild(PeriodicQuestNames.kLobbyButtonName) : null;
        var holder = page.AddChild("Flow");
        // The holder is inactive while the component is added, so the entries are assigned before
        // the flow first becomes active. The periodic button is not assigned, because the flow has
        // to find it by name.
        holder.SetActive(false);
        var flow = holder.AddComponent<QuestFlowController>();
        (flow.beginnerQuestBtn, flow.mainQuestBtn) = (beginner, main);
        holder.SetActive(true);
        return (flow, beginner, main, monthly);
    }

    /// <summary>
    /// A missing periodic button counts as hidden, which lets both variants compare against three
    /// values.
    /// </summary>
    private static bool[] Shown(SceneObject beginner, SceneObject main, SceneObject? monthly) =>
        [beginner.ActiveSelf, main.ActiveSelf, monthly?.ActiveSelf ?? false];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flow_shows_the_beginner_entry_until_the_group_completes_then_pops_each_quest_button_once(bool withMonthly)
    {
        InstallChain(firstHeld: kSteps);
        var (flow, beginner, main, monthly) = Flow(withMonthly);
        Assert.Equal([true, false, false], Shown(beginner, main, monthly));
        // Switches the flow off and on before the group completes; a subscription left over from
        // the first time could show up as an extra pop in the counts below.
        flow.SceneObject.SetActive(false);
        flow.SceneObject.SetActive(true);

        Report();
        UserQuest.DoClaim(UserQuest.Ins.Find(100 + kSteps)!, 1);

        Assert.Equal([false, true, withMonthly], Shown(beginner, main, monthly));
        // Kill returns how many tweens it ended on the transform, so 1 means the button popped
        // exactly once.
        Assert.Equal(1, Tweens.Kill(main.Transform));
        Assert.Equal(withMonthly ? 1 : 0, monthly is null ? 0 : Tweens.Kill(monthly.Transform));
    }

    [Fact]
    public void A_flow_enabled_with_the_group_completed_shows_the_quest_buttons_without_a_pop()
    {
        InstallChain(firstHeld: kSteps);
        // The group is completed before the flow exists, so there is no change for it to animate:
        // the buttons are simply there, with no tween running.
        Report();
        UserQuest.DoClaim(UserQuest.Ins.Find(100 + kSteps)!, 1);

        var (_, beginner, main, monthly) = Flow(withMonthly: true);

        Assert.Equal([false, true, true], Shown(beginner, main, monthly));
        Assert.Equal(0, Tweens.Kill(main.Transform));
    }

    /// <summary>
    /// Quest 103 is the only one held. Unclaimed it satisfies the trigger, claimed it does not, and
    /// 999 is not in the chain at all.
    /// </summary>
    [Theory]
    [InlineData(103, false, true)]
    [InlineData(103, true, false)]
    [InlineData(999, false, false)]
    public void The_beginner_trigger_holds_only_while_its_quest_is_held_and_not_claimed(int questId, bool claimed, bool holds)
    {
        InstallChain(firstHeld: 3);
        UserQuest.Ins.Find(103)!.claimed = claimed;
        var screen = new SceneObject("Screen");
        // Kept inactive so the component does not act on its own; only the direct call to
        // CheckCondition is tested.
        screen.SetActive(false);
        var trigger = screen.AddComponent<BeginnerQuestTrigger>();
        trigger.beginnerQuest = questId;

        Assert.Equal(holds, trigger.CheckCondition());
    }
}
