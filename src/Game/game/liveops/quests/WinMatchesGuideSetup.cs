using Engine;
using Engine.UI;
using kolra.ui.tutorial;

namespace game.liveops.quests;

/// <summary>
/// Ties the win-matches guide (tutorial <see cref="kTutorialId"/> of Data/TutorialAsset) to the lobby page: each time
/// the page shows while the last beginner quest, winning matches (<see cref="kWinMatchesQuestId"/>), is held and not
/// claimed, the focus frame shows the PvP button with a word on what is left to do.
/// </summary>
public static class WinMatchesGuideSetup
{
    public const int kTutorialId = 5;
    public const int kPvpStep = 501;

    /// <summary>The beginner quest of winning matches.</summary>
    public const int kWinMatchesQuestId = 100205;

    /// <summary>Adds the guide's trigger to the page and its focus to the PvP button, building the tutorial overlay when the world has none.</summary>
    public static void AddTo(SceneObject lobbyPage, Button pvp) =>
        BeginnerQuestTrigger.Guide(lobbyPage, kWinMatchesQuestId, new TutorialStepId(kTutorialId, kPvpStep), pvp);
}
