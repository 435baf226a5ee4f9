using Engine;
using game.core;

namespace game.liveops.rewards.endgame;

/// <summary>
/// The reveal steps of the player-versus-player reward panel, one <see cref="ShowText"/> per step of the view's
/// animation: a result of eCGC only shows the eCGC and hero experience lines, one of gold only the gold and hero
/// experience lines; a result of both (or of neither) shows the eCGC line first and the gold and hero experience
/// lines from the second step on; the token line shows once a token was earned.
/// </summary>
public sealed class EndGameRewardTextAnimControl_New : Component
{
    public EndGameRewardControl_New? endGameRewardControl;
    public SceneObject? resultCgc;
    public SceneObject? resultIgc;
    public SceneObject? resultHeroExp;
    public SceneObject? tokenRewardObj;

    public void ShowText()
    {
        if (endGameRewardControl is not { } panel)
        {
            return;
        }
        if (panel.EcgcReward >= 1 && panel.IgcReward == 0)
        {
            Show(resultCgc, resultHeroExp);
        }
        else if (panel.EcgcReward == 0 && panel.IgcReward > 0)
        {
            Show(resultIgc, resultHeroExp);
        }
        else if (GameGlobals.RewardTextStep == 0)
        {
            Show(resultCgc);
            GameGlobals.RewardTextStep++;
        }
        else
        {
            Show(resultIgc, resultHeroExp);
        }
        if (panel.EventTokenReward_ > 0)
        {
            tokenRewardObj?.SetActive(true);
        }
    }

    private static void Show(params SceneObject?[] lines)
    {
        foreach (var line in lines)
        {
            line?.SetActive(true);
        }
    }
}
