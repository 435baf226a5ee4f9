using Engine;
using game.core;
using game.liveops.events;

namespace game.liveops.rewards.endgame;

/// <summary>
/// The reward panel of the co-op end view: the points with an eCGC and a gold result, each with its own bonus factor
/// (a bonus of 0 leaves that currency out), a header for eCGC only, gold only or both, and the line of the event
/// tokens earned. The view sets the amounts and grants the currencies; the panel lays the results out, and its header
/// and lines appear as the view's reveal animation runs (<see cref="EndGameRewardTextAnimControl"/>).
/// </summary>
public sealed class EndGameRewardControl : Component
{
    public EndgameRewardDetailManager? cgcResult;
    public EndgameRewardDetailManager? igcResult;
    public SceneObject? ecgcObj;
    public SceneObject? igcObj;
    public SceneObject? bothTokenObj;
    public EventTokenReward? eventTokenEarn;

    /// <summary>The challenge layout of the reveal; cleared when an eCGC result is laid out.</summary>
    public bool isChallenge;

    public float Point_;
    public float EcgcBonus;
    public float IgcBonus;
    public int EcgcReward;
    public int IgcReward;
    public int EventTokenReward_;

    /// <summary>The points and both bonuses become 0 and the results and headers hide; the amounts stay until set again.</summary>
    public void ResetReward()
    {
        (Point_, EcgcBonus, IgcBonus) = (0, 0, 0);
        cgcResult?.SceneObject.SetActive(false);
        igcResult?.SceneObject.SetActive(false);
        ShowHeader(null);
    }

    /// <summary>One event token or more shows the token line with the amount and marks the event quests for a new read; none hides it.</summary>
    public void SetupEventToken()
    {
        var earned = EventTokenReward_ >= 1;
        eventTokenEarn?.SceneObject.SetActive(earned);
        if (earned)
        {
            eventTokenEarn?.Setup(EventTokenReward_, null);
            GameGlobals.EventQuestsStale = true;
        }
    }

    /// <summary>Starts the reveal's count and writes the result of each currency with a bonus.</summary>
    public void SetupTextResult()
    {
        GameGlobals.RewardTextStep = 0;
        if (EcgcBonus != 0)
        {
            isChallenge = false;
            cgcResult?.SetResult(Point_, EcgcBonus, EcgcReward);
        }
        if (IgcBonus != 0)
        {
            igcResult?.SetResult(Point_, IgcBonus, IgcReward);
        }
    }

    /// <summary>The header of the currencies with a bonus: eCGC only, gold only, both, or none.</summary>
    public void OnShowRewardResult() => ShowHeader((EcgcBonus != 0, IgcBonus != 0) switch
    {
        (true, false) => ecgcObj,
        (false, true) => igcObj,
        (true, true) => bothTokenObj,
        _ => null,
    });

    private void ShowHeader(SceneObject? header)
    {
        foreach (var each in new[] { ecgcObj, igcObj, bothTokenObj })
        {
            each?.SetActive(each == header);
        }
    }
}
