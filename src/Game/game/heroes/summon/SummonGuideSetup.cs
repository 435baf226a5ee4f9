using Engine;
using Engine.UI;
using game.liveops.quests;
using kolra.ui.tutorial;

namespace game.heroes.summon;

/// <summary>
/// Ties the summon guide (tutorial <see cref="kTutorialId"/> of Data/TutorialAsset) to the summon screen: each time the
/// screen opens while the player's beginner quest of summoning a hero (<see cref="kSummonHeroQuestId"/>) is held and not
/// claimed, a dialog tells what scrolls do and the focus frame then shows the common scroll's single summon.
/// </summary>
public static class SummonGuideSetup
{
    public const int kTutorialId = 4;
    public const int kDialogStep = 401;
    public const int kSummonStep = 402;

    /// <summary>The beginner quest of summoning a hero with a scroll.</summary>
    public const int kSummonHeroQuestId = 100204;

    /// <summary>Adds the guide's trigger to the screen and its focus to the summon button, building the tutorial overlay when the world has none.</summary>
    public static void AddTo(SceneObject screen, Button summon) =>
        BeginnerQuestTrigger.Guide(screen, kSummonHeroQuestId, new TutorialStepId(kTutorialId, kSummonStep), summon);
}
