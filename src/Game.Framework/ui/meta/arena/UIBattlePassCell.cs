using Engine;
using Engine.UI;
using kolra.meta.progress;

namespace kolra.ui.meta.arena;

/// <summary>
/// One level cell of the battle pass scroller: its number, the free and the premium reward nodes and the marks of a
/// completed level and of the level completed last. A claim refreshes the cell.
/// </summary>
public class UIBattlePassCell : RecyclingCell, IBattlePassCellView
{
    public TextLabel? levelText;
    public UIBattlePassReward? reward;
    public UIBattlePassReward? premiumReward;
    public SceneObject? unlockNode;
    public SceneObject? lastestUnlockNode;
    public UiTweenAnimation[] showAnimations = [];

    public BattlePassLevel? BattlePassLevel { get; private set; }

    public virtual void SetData(BattlePassLevel level)
    {
        BattlePassLevel = level;
        UpdateUI(level);
    }

    public void UpdateUI(BattlePassLevel battlePassLevel) =>
        BattlePassLevelView.Show(battlePassLevel, levelText, reward, premiumReward, unlockNode, lastestUnlockNode);

    public virtual void OnClaimedReward() => BattlePassLevelView.Claim(() => BattlePassLevel, false, UpdateUI);

    public virtual void OnClaimedPremiumReward() => BattlePassLevelView.Claim(() => BattlePassLevel, true, UpdateUI);

    public virtual void PlayShowAnimation() => BattlePassLevelView.Play(showAnimations);

    protected override void Awake() => BattlePassLevelView.HookClaims(reward, OnClaimedReward, premiumReward, OnClaimedPremiumReward);
}
