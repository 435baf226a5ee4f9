using kolra.remotedata;
using kolra.userdata;

namespace kolra.ui.tutorial;

/// <summary>
/// The player's tutorials: the ids of the finished ones (each once, in the order they ended) and the step saved per
/// tutorial as its resume point. Both are saved on the device; with remote player data the finished list is mirrored
/// to the player's cloud document, pushed whole when a tutorial ends or is reset (UserTutorial.Remote.cs).
/// </summary>
public sealed partial class UserTutorial : RemotableUserData<FirestoreUserData>
{
    public const int kNoStep = -1;

    public List<int> tutorialPlayeds = new();
    public Dictionary<int, int> playingSteps = new();

    public static UserTutorial Ins => LocalData.Require<UserTutorial>();

    /// <summary>Raised with the id of a tutorial when it first ends.</summary>
    public event Action<int> OnTutorialCompleted = static _ => { };

    public override void OnLoad()
    {
        base.OnLoad();
        if (GlobalConfig.StoreRemoteData)
        {
            OnTutorialCompleted += _ => PushPlayeds();
        }
    }

    public bool IsTutorialPlayed(int tutorialId) => tutorialPlayeds.Contains(tutorialId);

    /// <summary>Lists the tutorial as finished and raises <see cref="OnTutorialCompleted"/>; a tutorial already listed changes nothing.</summary>
    public void OnTutorialEnd(int tutorialId)
    {
        if (tutorialPlayeds.Contains(tutorialId))
        {
            return;
        }
        tutorialPlayeds.Add(tutorialId);
        OnTutorialCompleted(tutorialId);
        dirty = true;
    }

    /// <summary>Takes the tutorial off the finished list (pushing the list with remote player data); its saved step stays.</summary>
    public void ResetTutorial(int tutorialId)
    {
        tutorialPlayeds.Remove(tutorialId);
        if (GlobalConfig.StoreRemoteData)
        {
            PushPlayeds();
        }
        dirty = true;
    }

    public int GetCurrentStep(int tutorialId) => playingSteps.TryGetValue(tutorialId, out var stepId) ? stepId : kNoStep;

    public void SetCurrentStep(int tutorialId, int stepId)
    {
        playingSteps[tutorialId] = stepId;
        dirty = true;
    }
}
