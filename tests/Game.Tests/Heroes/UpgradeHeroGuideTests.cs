/*
 * Checks when a screen's trigger starts the hero upgrade guide, depending on account level, the
 * quest's state and whether the guide was played. Install comes first and prepares the quest data,
 * the tutorial overlay, the level and a hidden screen carrying the trigger. ShowScreen then
 * activates that screen, which gives the trigger its chance to start the guide. Starts are
 * collected in _started, so a repeated start would show as a second entry.
 */
using Engine;
using game.heroes.guide;
using kolra;
using kolra.meta.quests;
using kolra.ui.tutorial;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero upgrade guide's trigger on a screen object, with a fixture quest group holding the upgrade-hero quest (or
/// not): it starts the delivered guide only at account level 2 or below with that quest open, once, and never again
/// once the guide was played.
/// </summary>
public sealed class UpgradeHeroGuideTests : IDisposable
{
    private const int kOtherQuest = 100202;

    private readonly HeadlessHost _host = new();
    private readonly List<int> _started = new();
    private TutorialManager? _manager;
    private SceneObject? _screen;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Three braces open and close an inserted value, which leaves single braces to the JSON. Of
    /// the four after kUpgradeHero, the extra one closes the action object.
    /// </summary>
    private static string QuestAsset(int questId) => $$$"""
        {"groups": [{"id": 1002, "name": "Beginner", "activeOnLoad": true}],
         "datas": [{"id": {{{questId}}}, "name": "Upgrade a hero", "groupId": 1002, "require": {"action": {"id": {{{GameActionIds.kUpgradeHero}}}}, "count": 1}}]}
        """;

    private void Install(int level, int questId)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Resources.Override(global::kolra.meta.quests.QuestAsset.AssetPath, QuestAsset(questId));
        _manager = TutorialOverlayBuilder.Build();
        _manager.OnTutorialStart += tutorial => _started.Add(tutorial.id);
        UserStatIds.SetLevel(level);
        _screen = new SceneObject("Lobby page");
        // Inactive before the component is added, so the trigger is not enabled until its tutorial
        // and quest ids are set.
        _screen.SetActive(false);
        var trigger = _screen.AddComponent<UpgradeHeroGuideTrigger>();
        trigger.tutorialId = new TutorialId(UpgradeHeroGuideSetup.kTutorialId);
        trigger.upgradeHeroQuest = UpgradeHeroGuideSetup.kUpgradeHeroQuestId;
    }

    private void ShowScreen()
    {
        // Activating an active object changes nothing, so the screen is hidden first to make each
        // call a fresh showing.
        _screen!.SetActive(false);
        _screen.SetActive(true);
        _host.Step(2);
    }

    [Theory]
    [InlineData(1, UpgradeHeroGuideSetup.kUpgradeHeroQuestId, false, true)]
    [InlineData(2, UpgradeHeroGuideSetup.kUpgradeHeroQuestId, false, true)]
    [InlineData(3, UpgradeHeroGuideSetup.kUpgradeHeroQuestId, false, false)]
    [InlineData(2, UpgradeHeroGuideSetup.kUpgradeHeroQuestId, true, false)]
    [InlineData(2, kOtherQuest, false, false)]
    public void The_guide_starts_only_for_a_new_account_whose_upgrade_quest_is_open(int level, int questId, bool claimed, bool starts)
    {
        Install(level, questId);
        if (claimed)
        {
            // Claimed after Install has put the quest in place and before the screen is shown, so
            // the trigger finds it no longer open.
            UserQuest.Ins.Find(questId)!.claimed = true;
        }

        ShowScreen();

        Assert.Equal(starts ? [UpgradeHeroGuideSetup.kTutorialId] : [], _started);
        Assert.Equal(starts, _manager!.IsPlaying(UpgradeHeroGuideSetup.kTutorialId));
    }

    [Fact]
    public void The_guide_starts_once_and_not_again_once_played()
    {
        Install(2, UpgradeHeroGuideSetup.kUpgradeHeroQuestId);
        ShowScreen();
        // The guide is still playing at this second showing, which must not start it again.
        ShowScreen();
        Assert.Equal([UpgradeHeroGuideSetup.kTutorialId], _started);

        // Skipping counts as having played the guide, so the showing after it starts nothing
        // although level and quest still fit.
        _manager!.skipButton!.Click();
        ShowScreen();

        Assert.Equal([UpgradeHeroGuideSetup.kTutorialId], _started);
        Assert.True(UserTutorial.Ins.IsTutorialPlayed(UpgradeHeroGuideSetup.kTutorialId));
    }
}
