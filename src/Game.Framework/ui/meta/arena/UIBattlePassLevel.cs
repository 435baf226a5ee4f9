using Engine;
using Engine.UI;
using kolra.meta.progress;

namespace kolra.ui.meta.arena;

/// <summary>
/// One level of the battle pass track on view holders: its number, the free and the premium reward nodes and the
/// marks of a completed level and of the level completed last. A claim refreshes the node.
/// </summary>
public class UIBattlePassLevel : Component
{
    public TextLabel? levelText;
    public UIBattlePassReward? reward;
    public UIBattlePassReward? premiumReward;
    public SceneObject? unlockNode;
    public SceneObject? lastestUnlockNode;
    public UiTweenAnimation[] showAnimations = [];

    public BattlePassLevel? BattlePassLevel { get; private set; }

    public void SetData(BattlePassLevel battlePassLevel)
    {
        BattlePassLevel = battlePassLevel;
        UpdateUI(battlePassLevel);
    }

    public void UpdateUI(BattlePassLevel battlePassLevel) =>
        BattlePassLevelView.Show(battlePassLevel, levelText, reward, premiumReward, unlockNode, lastestUnlockNode);

    public virtual void OnClaimedReward() => BattlePassLevelView.Claim(() => BattlePassLevel, false, UpdateUI);

    public virtual void OnClaimedPremiumReward() => BattlePassLevelView.Claim(() => BattlePassLevel, true, UpdateUI);

    public virtual void PlayShowAnimation() => BattlePassLevelView.Play(showAnimations);

    protected override void Awake() => BattlePassLevelView.HookClaims(reward, OnClaimedReward, premiumReward, OnClaimedPremiumReward);
}
