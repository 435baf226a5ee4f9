using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.tutorial;

namespace game.liveops.quests;

/// <summary>A tutorial trigger that, besides the trigger's own condition, holds while the player's quests hold the given beginner quest unclaimed.</summary>
public sealed class BeginnerQuestTrigger : UITutorialTrigger
{
    public QuestId beginnerQuest;

    public override bool CheckCondition() => base.CheckCondition() && UserQuest.Ins.Find(beginnerQuest.id) is { claimed: false };

    /// <summary>
    /// Ties a one-button guide to a screen: the step's focus on the button and, on the screen, a trigger of the step's
    /// tutorial that holds while the beginner quest is open; the tutorial overlay is built when the world has none.
    /// </summary>
    public static BeginnerQuestTrigger Guide(SceneObject screen, int questId, TutorialStepId step, Button button)
    {
        if (TutorialManager.Current is null)
        {
            TutorialOverlayBuilder.Build();
        }
        var focus = button.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = button;
        focus.tutorialStepIds.Add(step);
        var trigger = screen.AddComponent<BeginnerQuestTrigger>();
        trigger.tutorialId = new TutorialId(step.tutorialId);
        trigger.beginnerQuest = questId;
        return trigger;
    }
}
