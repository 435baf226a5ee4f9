using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.meta.rewards;

namespace kolra.ui.meta.arena;

/// <summary>
/// One item of the battle pass track: a level node, or in the last item the final reward node, made on first need
/// from the track's template and dropped when the item is reused for a level. Each level's show animation plays the
/// first time any item of the game shows that level.
/// </summary>
public sealed class BattlePassViewHolder : RecyclingCell
{
    public UIBattlePassLevel? levelNode;

    public UIBattlePassFinalReward? FinalReward { get; private set; }

    public void SetData(BattlePassLevel battlePassLevel)
    {
        if (FinalReward is { } final)
        {
            World.Destroy(final.SceneObject);
            FinalReward = null;
        }
        if (levelNode is null)
        {
            return;
        }
        levelNode.SceneObject.SetActive(true);
        levelNode.SetData(battlePassLevel);
        if (World.CurrentState<AnimatedLevels>().Add(battlePassLevel.level))
        {
            levelNode.PlayShowAnimation();
        }
    }

    public void SetFinalReward(UIBattlePassFinalReward template, RewardDetail rewardDetail)
    {
        levelNode?.SceneObject.SetActive(false);
        if (FinalReward is null)
        {
            FinalReward = World.Instantiate(template, Transform);
            FinalReward.SceneObject.SetActive(true);
            FinalReward.GetComponent<RectTransform>()?.Fill();
        }
        FinalReward.SetReward(rewardDetail);
    }

    /// <summary>The level numbers whose show animation has played in this game.</summary>
    private sealed class AnimatedLevels : HashSet<int>;
}
