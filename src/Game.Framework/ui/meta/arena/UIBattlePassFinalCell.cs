using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The final cell of the battle pass scroller: the final reward's node, and a highlight shown while the final reward
/// can be claimed. While enabled it follows the pass. Its reward node claims when it is a final-reward node.
/// </summary>
public class UIBattlePassFinalCell : RecyclingCell, IBattlePassCellView, IScopeObserver
{
    public UIBaseRewardNode? reward;
    public SceneObject? highlightNode;
    public UiTweenAnimation[] showAnimations = [];

    public bool CanClaim { get; private set; }

    public BattlePassLevel? BattlePassLevel { get; private set; }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        CanClaim = UserArena.Ins.CanClaimFinalReward;
        highlightNode?.SetActive(CanClaim);
    }

    public virtual void SetData(BattlePassLevel level)
    {
        BattlePassLevel = level;
        reward?.SetReward(level.reward);
    }

    public virtual void PlayShowAnimation() => BattlePassLevelView.Play(showAnimations);

    protected override void OnEnable() => UserArena.Ins.Subscribe(this);

    protected override void OnDisable() => LocalData.Get<UserArena>()?.Unsubscribe(this);
}
