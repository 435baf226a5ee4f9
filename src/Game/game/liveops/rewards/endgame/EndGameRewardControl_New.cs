using System.Globalization;
using Engine;
using Engine.UI;
using game.core;

namespace game.liveops.rewards.endgame;

/// <summary>
/// The reward panel of the player-versus-player end view: an eCGC result with the points and the bonus factor, the
/// gold, the hero experience and the event tokens of a match (a currency counts when its amount is above 0), and a
/// header for eCGC only, gold only or both. The view sets the amounts and grants the currencies; the panel writes the
/// lines, and its header and lines appear as the view's reveal animation runs
/// (<see cref="EndGameRewardTextAnimControl_New"/>).
/// </summary>
public sealed class EndGameRewardControl_New : Component
{
    public const string kAmountFormat = "+{0}";

    public EndgameRewardDetailManager? cgcResult;
    public TextLabel? igcResult;
    public TextLabel? heroExpResult;
    public TextLabel? TokenResult;
    public SceneObject? ecgcRewardObj;
    public SceneObject? igcRewardObj;
    public SceneObject? heroRewardObj;
    public SceneObject? tokenRewardObj;
    public SceneObject? ecgcObj;
    public SceneObject? igcObj;
    public SceneObject? bothTokenObj;
    public bool isChallenge;

    public float Point_;
    public float EcgcBonus;
    public int EcgcReward;
    public int IgcReward;
    public int HeroExpReward;
    public int EventTokenReward_;

    /// <summary>The amounts and points become 0 (the bonus and the tokens stay) and every line and header hides.</summary>
    public void ResetReward()
    {
        (EcgcReward, IgcReward, HeroExpReward, Point_) = (0, 0, 0, 0);
        foreach (var each in new[] { ecgcRewardObj, igcRewardObj, heroRewardObj, tokenRewardObj, ecgcObj, igcObj, bothTokenObj })
        {
            each?.SetActive(false);
        }
    }

    /// <summary>Starts the reveal's count and writes each line with an amount; a token marks the event quests for a new read.</summary>
    public void SetupTextResult()
    {
        GameGlobals.RewardTextStep = 0;
        if (EcgcReward > 0)
        {
            isChallenge = false;
            cgcResult?.SetResult(Point_, EcgcBonus, EcgcReward);
        }
        if (IgcReward > 0)
        {
            Write(igcResult, IgcReward);
        }
        if (HeroExpReward > 0)
        {
            Write(heroExpResult, HeroExpReward);
        }
        if (EventTokenReward_ >= 1)
        {
            Write(TokenResult, EventTokenReward_);
            GameGlobals.EventQuestsStale = true;
        }
    }

    /// <summary>The header of the currencies earned: eCGC only, gold only, both, or none.</summary>
    public void OnShowRewardResult()
    {
        var header = (EcgcReward >= 1, IgcReward > 0) switch
        {
            (true, false) => ecgcObj,
            (false, true) => igcObj,
            (true, true) => bothTokenObj,
            _ => null,
        };
        foreach (var each in new[] { ecgcObj, igcObj, bothTokenObj })
        {
            each?.SetActive(each == header);
        }
    }

    private static void Write(TextLabel? line, int amount)
    {
        if (line is not null)
        {
            line.text = string.Format(CultureInfo.CurrentCulture, kAmountFormat, amount);
        }
    }
}
