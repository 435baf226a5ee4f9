using Engine;
using game.heroes.summon;
using kolra;
using kolra.meta.quests;
using kolra.ui.tutorial;

namespace Game.Tests.Heroes;

/// <summary>
/// The summon guide on the built summon screen, with a fixture beginner group holding the summon quest (claimed or
/// not, or another quest): the screen's opening starts it only while that quest is open; its dialog leads to the focus
/// on the common single summon, whose press ends it.
/// </summary>
public sealed class SummonGuideTests : IDisposable
{
    private const int kOtherQuest = 100203;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string QuestAsset(int questId) => $$$"""
        {"groups": [{"id": 1002, "name": "Beginner", "activeOnLoad": true}],
         "datas": [{"id": {{{questId}}}, "name": "Summon a hero", "groupId": 1002, "require": {"action": {"id": 1}, "count": 1}}]}
        """;

    private TutorialManager Open(int questId, bool claimed)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Resources.Override(global::kolra.meta.quests.QuestAsset.AssetPath, QuestAsset(questId));
        UserQuest.Ins.Find(questId)!.claimed = claimed;
        ScrollSummonView.Open();
        _host.Step(3);
        return TutorialManager.Current!;
    }

    [Theory]
    [InlineData(SummonGuideSetup.kSummonHeroQuestId, false, true)]
    [InlineData(SummonGuideSetup.kSummonHeroQuestId, true, false)]
    [InlineData(kOtherQuest, false, false)]
    public void Opening_the_summon_screen_starts_the_guide_only_while_the_summon_quest_is_open(int questId, bool claimed, bool starts)
    {
        var manager = Open(questId, claimed);

        Assert.Equal(starts, manager.IsPlaying(SummonGuideSetup.kTutorialId));
    }

    [Fact]
    public void The_dialog_leads_to_the_single_summon_whose_press_ends_the_guide_for_good()
    {
        var manager = Open(SummonGuideSetup.kSummonHeroQuestId, claimed: false);
        Assert.Equal(SummonGuideSetup.kDialogStep, manager.currentStep?.id);

        manager.dialog!.closeButton!.Click();
        _host.RunSeconds(1);
        Assert.Equal(SummonGuideSetup.kSummonStep, manager.currentStep?.id);
        var single = World.FindAll<Engine.UI.Button>().Single(button => button.SceneObject.Name == "Summon 1"
            && button.Transform.Parent?.SceneObject.Name == "Common scrolls");
        Assert.Same(single, manager.FocusedButton);
        single.Click();
        _host.RunSeconds(1);

        Assert.False(manager.IsTutorialPlaying);
        Assert.True(UserTutorial.Ins.IsTutorialPlayed(SummonGuideSetup.kTutorialId));
    }
}
