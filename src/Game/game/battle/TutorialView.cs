using Engine.UI;
using kolra;

/// <summary>
/// The screen of the tutorial match, holding its HUD and the in-battle tutorial handler (active while the screen
/// shows). When it shows, collect animations are switched off and the first tutorial of <see cref="tutorials"/> starts.
/// </summary>
public sealed class TutorialView : UiView
{
    public const string kViewName = "tutorial";
    public const string kShowEvent = "tutorial/show";

    public int[] tutorials = [];

    public TutorialView()
    {
        viewName = kViewName;
        startHidden = true;
        showOnEvents.Add(kShowEvent);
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

    protected override void OnShowStarted()
    {
        CollectingManager.Ins.AllowCollect = false;
        StartStep(0);
    }
}
