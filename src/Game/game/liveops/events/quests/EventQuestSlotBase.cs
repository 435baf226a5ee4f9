using Engine;
using Engine.UI;
using game.core;
using kolra.ui.widgets;

namespace game.liveops.events.quests;

/// <summary>
/// What the two kinds of event quest rows share: the name and description, the bar and count of the progress, the
/// points label, and the claim button with its claimed and in-progress marks, whose tap starts the row's claim.
/// </summary>
public abstract class EventQuestSlotBase : Component
{
    public Button? claimButton;
    public bool hideClaimButtonWhenInProgress;
    public SceneObject? claimedNode;
    public SceneObject? inProgressNode;
    public UIProgressBar? progressor;
    public UIProgress? progress;
    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public TextLabel? pointRewardText;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    protected override void Start()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += OnClaimClicked;
        }
    }

    /// <summary>The claim a tap on the claim button starts.</summary>
    protected abstract Task StartClaim();

    /// <summary>
    /// The claim button takes taps while the quest is <paramref name="ready"/> and not <paramref name="claimed"/>, and
    /// shows until the quest is claimed, though not while it is in progress when
    /// <see cref="hideClaimButtonWhenInProgress"/> is set; the claimed mark shows once claimed, the in-progress mark until ready.
    /// </summary>
    protected void ShowClaimState(bool ready, bool claimed)
    {
        if (claimButton is not null)
        {
            claimButton.interactable = ready && !claimed;
            claimButton.SceneObject.SetActive(!claimed && (ready || !hideClaimButtonWhenInProgress));
        }
        claimedNode?.SetActive(claimed);
        inProgressNode?.SetActive(!ready);
    }

    /// <summary>Adds the points to the event's and flies them from the points label, or from the row without one.</summary>
    protected void PayPoints(int points)
    {
        GameGlobals.AddEventPoints(points);
        GameGlobals.SetPointRewardOrigin(pointRewardText?.Transform.Position ?? Transform.Position, points);
    }

    private void OnClaimClicked() => Claiming = StartClaim();
}
