using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.popups;
using kolra.ui.tutorial;

namespace game.battle.modes.tutorial;

/// <summary>
/// The screen of the tutorial match, on the view that holds its HUD and the in-battle tutorial handler (active while
/// the screen shows). When it shows, it is reported as every screen is, collect animations are switched off and the
/// first tutorial of <see cref="tutorials"/> starts.
/// </summary>
public sealed class TutorialView : BaseView
{
    public const string kViewName = "tutorial";
    public const string kShowEvent = "tutorial/show";

    public int[] tutorials = [];

    /// <summary>Makes the object the tutorial screen, hidden until <see cref="kShowEvent"/>.</summary>
    public static TutorialView AddTo(SceneObject screen)
    {
        // The view reads its settings when it wakes, so it wakes only once they are set.
        screen.SetActive(false);
        var view = screen.AddComponent<UiView>();
        view.viewName = kViewName;
        view.startHidden = true;
        view.showOnEvents.Add(kShowEvent);
        var tutorial = screen.AddComponent<TutorialView>();
        screen.SetActive(true);
        return tutorial;
    }

    /// <summary>Sends the event that shows the screen.</summary>
    public static void Show() => MessageBus.Current.Send(kShowEvent);

    /// <summary>Starts the first tutorial of <see cref="tutorials"/>; the index is not used.</summary>
    public void StartStep(int stepIndex)
    {
        if (tutorials.Length > 0)
        {
            TutorialManager.Ins.StartTutorial(tutorials[0]);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        CollectingManager.Ins.AllowCollect = false;
        StartStep(0);
    }
}
