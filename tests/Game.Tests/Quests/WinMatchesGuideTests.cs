using Engine;
using Engine.UI;
using game.liveops.quests;
using kolra;
using kolra.meta.quests;
using kolra.ui.tutorial;

namespace Game.Tests.Quests;

/// <summary>
/// The win-matches guide on a page with its PvP button, with a fixture beginner group holding the win-matches quest
/// (claimed or not): the page's showing starts it only while the quest is open, and a press of the focused button ends it.
/// </summary>
public sealed class WinMatchesGuideTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_page_points_at_the_PvP_button_only_while_the_win_matches_quest_is_open(bool claimed)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Resources.Override(global::kolra.meta.quests.QuestAsset.AssetPath, $$$"""
            {"groups": [{"id": 1002, "name": "Beginner", "activeOnLoad": true}],
             "datas": [{"id": {{{WinMatchesGuideSetup.kWinMatchesQuestId}}}, "name": "Win", "groupId": 1002, "require": {"action": {"id": 1}, "count": 3}}]}
            """);
        UserQuest.Ins.Find(WinMatchesGuideSetup.kWinMatchesQuestId)!.claimed = claimed;
        var page = UiFactory.Element(UiFactory.Canvas("Lobby"), "Lobby page");
        page.SceneObject.SetActive(false);
        var pvp = UiFactory.Button(page, "PvP", "PvP", Color.White);
        WinMatchesGuideSetup.AddTo(page.SceneObject, pvp);

        page.SceneObject.SetActive(true);
        _host.Step(3);
        var manager = TutorialManager.Current!;
        Assert.Equal(!claimed, manager.IsPlaying(WinMatchesGuideSetup.kTutorialId));
        if (claimed)
        {
            return;
        }
        Assert.Same(pvp, manager.FocusedButton);
        pvp.Click();
        _host.RunSeconds(1);

        Assert.True(UserTutorial.Ins.IsTutorialPlayed(WinMatchesGuideSetup.kTutorialId));
    }
}
