using System.Collections;
using Engine;

namespace kolra.ui.tutorial;

/// <summary>
/// Starts its tutorial when its screen opens: each time its object becomes active with <see cref="activeOnStart"/>
/// set, and on <see cref="TriggerUpdate"/>, it waits one frame and starts the tutorial when
/// <see cref="CheckCondition"/> holds and the player has not finished it yet.
/// </summary>
public class UITutorialTrigger : Component
{
    public bool activeOnStart = true;
    public TutorialId tutorialId;

    protected override void OnEnable()
    {
        if (activeOnStart)
        {
            TriggerUpdate();
        }
    }

    /// <summary>Runs the trigger routine now.</summary>
    public void TriggerUpdate() => StartRoutine(Trigger());

    /// <summary>True when the tutorial depends on none (or is not in the asset), else whether the tutorial it depends on is finished.</summary>
    public virtual bool CheckCondition()
    {
        var detail = TutorialAsset.Ins?.FindTutorial(tutorialId.id);
        return detail is null || detail.dependOnTutorial == -1 || UserTutorial.Ins.IsTutorialPlayed(detail.dependOnTutorial);
    }

    private IEnumerator Trigger()
    {
        yield return Wait.Frames(1);
        if (CheckCondition() && !UserTutorial.Ins.IsTutorialPlayed(tutorialId.id))
        {
            TutorialManager.Ins.StartTutorial(tutorialId.id);
        }
    }
}
