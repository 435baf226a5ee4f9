using Engine;
using game.core;

namespace game.liveops.rewards.endgame;

/// <summary>
/// The reveal steps of the co-op reward panel, one <see cref="ShowText"/> per step of the view's animation: a result of
/// one currency shows that currency's line at every step; a result of both (or of neither) shows the eCGC line first
/// and the gold line from the second step on; the token line shows once a token was earned. The challenge layout
/// shows its one line for either currency.
/// </summary>
public sealed class EndGameRewardTextAnimControl : Component
{
    public EndGameRewardControl? endGameRewardControl;
    public SceneObject? result1;
    public SceneObject? result2;
    public SceneObject? result3;
    public SceneObject? tokenRewardObj;

    public void ShowText()
    {
        if (endGameRewardControl is not { } panel)
        {
            return;
        }
        var (ecgc, igc) = (panel.EcgcBonus != 0, panel.IgcBonus != 0);
        if (ecgc && !igc)
        {
            ShowTextECGCToken();
        }
        else if (igc && !ecgc)
        {
            ShowTextIGCToken();
        }
        else if (GameGlobals.RewardTextStep == 0)
        {
            ShowTextECGCToken();
            GameGlobals.RewardTextStep++;
        }
        else
        {
            ShowTextIGCToken();
        }
        if (panel.EventTokenReward_ >= 1)
        {
            tokenRewardObj?.SetActive(true);
        }
    }

    /// <summary>Shows the eCGC line (the challenge layout's line in that layout).</summary>
    public void ShowTextECGCToken() => (Challenge ? result3 : result1)?.SetActive(true);

    /// <summary>Shows the gold line (the challenge layout's line in that layout).</summary>
    public void ShowTextIGCToken() => (Challenge ? result3 : result2)?.SetActive(true);

    private bool Challenge => endGameRewardControl?.isChallenge == true;
}
