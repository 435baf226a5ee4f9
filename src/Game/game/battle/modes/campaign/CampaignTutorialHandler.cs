using kolra.ui.tutorial;

namespace game.battle.modes.campaign;

/// <summary>
/// The campaign's tutorial handler: when a level starts while the campaign tutorial (<see cref="playCampaignTut"/>)
/// plays, its next step is entered; while the handler is enabled, every open tutorial step pauses the campaign mode
/// and closing it resumes the mode.
/// </summary>
public sealed class CampaignTutorialHandler : TutorialHandler
{
    public TutorialId playCampaignTut;
    public CampaignMode? mode;

    private TutorialManager? _listened;

    protected override void Start()
    {
        mode = GameManager.Current?.campaignMode;
        mode?.AddStartedListener(OnCampaignStarted);
    }

    /// <summary>The campaign tutorial, when it plays, goes on to its next step.</summary>
    public void OnCampaignStarted()
    {
        var tutorials = TutorialManager.Ins;
        if (tutorials.IsPlaying(playCampaignTut.id))
        {
            tutorials.ProcessNextStep(playCampaignTut.id);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var tutorials = _listened = TutorialManager.Ins;
        tutorials.OnTutorialStepEnter += PauseMode;
        tutorials.OnTutorialStepExit += ResumeMode;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_listened is { } tutorials)
        {
            tutorials.OnTutorialStepEnter -= PauseMode;
            tutorials.OnTutorialStepExit -= ResumeMode;
        }
        _listened = null;
    }

    private void PauseMode(TutorialStep step) => mode?.Pause();

    private void ResumeMode(TutorialStep step) => mode?.Resume();
}
