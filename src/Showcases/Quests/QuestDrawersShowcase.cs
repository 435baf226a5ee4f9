using Engine;
using Engine.UI;
using game.liveops.quests;
using kolra;
using kolra.meta;
using kolra.meta.quests;
using Showcases.UiKit;

namespace Showcases.Quests;

/// <summary>
/// The quest drawers over a quest list of the showcase's own, started afresh, each showing 4 s: five wins and a merge
/// at once slide the progress drawer in with the won quest's bar running from 0 to 5 of 5 beside the completion
/// drawer naming it; the merge follows in the progress drawer once it has closed, and a later win of the quest
/// complete before opens neither.
/// </summary>
public sealed class QuestDrawersShowcase : Showcase
{
    public const int kGroup = 7501;
    public const int kWinQuest = 7511;
    public const int kMergeQuest = 7512;
    public const int kWinAction = 7521;
    public const int kMergeAction = 7522;

    private const int kWaitFrames = 600;
    private const int kLookFrames = 40;

    /// <summary>How long each drawer shows here, longer than in the lobby so that both can be looked at together.</summary>
    private const float kShowSeconds = 4;

    public override string Name => "quests/drawers";

    public override string Description => "The quest drawers sliding in as sample quests progress and complete; no way in from the lobby.";

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        Localization.SetLanguage(Localization.DefaultLanguage);
        Resources.Override(QuestAsset.AssetPath, Quests);
        var (screen, buttons) = MetaScene.BuildQuestGroup("Quest drawers", kGroup, 2);
        var win = screen.RowButton(buttons, "Win a match", static () => UserQuest.DoAction(new ActionData(kWinAction, -1, -1, -1), 1));
        screen.RowButton(buttons, "Merge a hero", static () => UserQuest.DoAction(new ActionData(kMergeAction, -1, -1, -1), 1));
        var progress = QuestProgressDrawerLook.Build();
        var complete = QuestCompleteDrawerLook.Build();
        progress.closeAfter = complete.closeAfter = kShowSeconds;
        QuestProgressDrawer.Init();
        UIQuestCompleteDrawer.Init();

        Step("show the quests, starting from none done", () =>
        {
            foreach (var quest in UserQuest.Ins.FindByGroup(kGroup))
            {
                (quest.progress, quest.claimed) = (default, false);
            }
            screen.Show();
        });
        Step("win five matches and merge a hero at once", static () =>
        {
            UserQuest.DoAction(new ActionData(kWinAction, -1, -1, -1), 5);
            UserQuest.DoAction(new ActionData(kMergeAction, -1, -1, -1), 1);
        });
        WaitUntil("the progress drawer runs the won quest's bar to 5 of 5 and the completion drawer names it", () => Settled(progress.Drawer)
            && Settled(complete.Drawer) && progress.progressor!.Value == 5 && complete.titleText!.term == "Win 5 matches", kWaitFrames);
        WaitFrames("look at the drawers", kLookFrames);
        WaitUntil("the progress drawer follows with the merge, its bar at 1 of 3", () => Settled(progress.Drawer)
            && QuestProgressDrawer.currentQuest?.DetailId == kMergeQuest && progress.progressor!.Value == 1, kWaitFrames);
        WaitUntil("both drawers have closed with nothing waiting", () => progress.Drawer.Visibility == ViewVisibility.Hidden
            && complete.Drawer.Visibility == ViewVisibility.Hidden && QuestProgressDrawer.pendingQuests.Count == 0, kWaitFrames);
        Step("win a match", win.Click);
        WaitUntil("the progress drawer stays closed for a quest complete before", () => QuestProgressDrawer.pendingQuests.Count == 0
            && progress.Drawer.Visibility == ViewVisibility.Hidden, kWaitFrames);
    }

    private static bool Settled(UiDrawer drawer) => drawer.Visibility == ViewVisibility.Visible;

    private static string Quests => $$$"""
        {"groups": [{"id": {{{kGroup}}}, "name": "Daily"}],
         "datas": [
            {"id": {{{kWinQuest}}}, "name": "Win", "displayName": "Win 5 matches", "description": "Win {count} matches against a player",
             "groupId": {{{kGroup}}}, "require": {"action": {"id": {{{kWinAction}}}}, "count": 5}},
            {"id": {{{kMergeQuest}}}, "name": "Merge", "displayName": "Merge 3 heroes", "description": "Merge {count} pairs of heroes on the board",
             "groupId": {{{kGroup}}}, "require": {"action": {"id": {{{kMergeAction}}}}, "count": 3}}]}
        """;
}
