using Engine;
using kolra.meta.progress;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The final reward at the end of the battle pass track: locked until the pass reaches its last level, highlighted,
/// and its claim button live, while the final reward can be claimed. While enabled it follows the pass.
/// </summary>
public class UIBattlePassFinalReward : UIBaseRewardNode, IScopeObserver
{
    public SceneObject? highlightNode;

    public bool Claimable { get; private set; }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var arena = UserArena.Ins;
        Claimable = arena.CanClaimFinalReward;
        Unlocked = arena.IsMaxLevel;
        CanClaim = Claimable;
        highlightNode?.SetActive(Claimable);
    }

    public override void OnClaimClicked()
    {
        base.OnClaimClicked();
        UserArena.Ins.ClaimFinalReward();
    }

    protected override void OnEnable() => UserArena.Ins.Subscribe(this);

    protected override void OnDisable() => LocalData.Get<UserArena>()?.Unsubscribe(this);
}
