using Engine;
using Engine.UI;
using game.liveops.quests;
using kolra.meta;

namespace Showcases.Quests;

/// <summary>
/// The lobby's quest drawers as play counts a quest: a new guest enters the lobby, waits until the drawers of its
/// first quests have closed, opens the developer panel and presses "+1 match played" three times, each counting a
/// match as play would, and closes the panel: the progress drawer slides in with a match quest's bar and the completion drawer names the
/// daily quest "Play 3 matches" the third completes; both close by themselves with nothing waiting.
/// </summary>
public sealed class QuestDrawersShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 1800;
    private const int kLookFrames = 40;

    /// <summary>The matches counted: those the daily quest "Play 3 matches" asks for.</summary>
    private const int kMatches = 3;
    private const string kCompleted = "Play 3 matches";

    public override string Name => "quests/drawers";

    public override string Description => "The lobby's quest drawers sliding in as a match counted by the developer panel progresses and completes a quest.";

    private static UIQuestProgressDrawer Progress => UiSystem.Require().Views.FindDrawer(QuestProgressDrawer.DrawerName)?.GetComponent<UIQuestProgressDrawer>()
        ?? throw new InvalidOperationException("The lobby has no quest progress drawer.");

    private static UIQuestCompleteDrawer Complete => UiSystem.Require().Views.FindDrawer(UIQuestCompleteDrawer.DrawerName)?.GetComponent<UIQuestCompleteDrawer>()
        ?? throw new InvalidOperationException("The lobby has no quest completion drawer.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the drawers of the first quests have closed", Closed, kWaitFrames);
        OpenDeveloperPanel(kWaitFrames);
        for (var match = 1; match <= kMatches; match++)
        {
            TapNamed($"press \"+1 match played\" ({match} of {kMatches})", "+1 match played");
        }
        CloseDeveloperPanel(kWaitFrames);
        WaitUntil("the progress drawer slides in with the match quest", () => Settled(Progress.Drawer) && QuestProgressDrawer.currentQuest is not null, kWaitFrames);
        WaitUntil("the completion drawer names the quest completed", () => Settled(Complete.Drawer) && Complete.titleText?.term == kCompleted, kWaitFrames);
        WaitFrames("look at the drawers", kLookFrames);
        WaitUntil("both drawers have closed with nothing waiting", Closed, kWaitFrames);
    }

    private static bool Closed() => Progress.Drawer.Visibility == ViewVisibility.Hidden && Complete.Drawer.Visibility == ViewVisibility.Hidden
        && QuestProgressDrawer.pendingQuests.Count == 0 && UIQuestCompleteDrawer.pendingQuests.Count == 0;

    private static bool Settled(UiDrawer drawer) => drawer.Visibility == ViewVisibility.Visible;
}
