using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.lists;

namespace kolra.ui.meta.quests;

/// <summary>
/// One threshold reward of a quest group's point bar: locked, claimable or claimed. A press asks the screen's check
/// handler, which claims on its side and then calls <see cref="ClaimReward"/>; without a handler a press does nothing.
/// </summary>
public class UIQuestPointReward : BaseUIData<PointReward>
{
    public const float kFadeSeconds = 0.1f;
    public const float kLockedAlpha = 0.5f;

    public TextLabel? pointText;
    public SceneObject? lockNode;
    public SceneObject? canClaimNode;
    public SceneObject? claimedNode;
    public SceneObject? notifyObj;
    public Button? button;

    /// <summary>The point bar's claim, set by the bar.</summary>
    public Action<UIQuestPointReward>? onClaimed;
    public Action? OnCheckClaimRewardHandle;
    public Action? OnClaimRewardHandle;
    public bool unlocked;
    public bool canClaimed;

    private UIAttentionPulse? _btnAnim;
    private bool _animLooked;

    public PointReward? Reward { get; private set; }

    /// <summary>The button's attention animation, looked up once on the button.</summary>
    public UIAttentionPulse? btnAnim
    {
        get
        {
            if (!_animLooked)
            {
                _btnAnim = button?.GetComponent<UIAttentionPulse>();
                _animLooked = true;
            }
            return _btnAnim;
        }
    }

    public bool Unlocked
    {
        set
        {
            unlocked = value;
            Redraw();
        }
    }

    /// <summary>Redraws, and fades the button's image and text to full or half strength.</summary>
    public bool CanClaim
    {
        set
        {
            canClaimed = value;
            Redraw();
            Fade(unlocked && canClaimed ? 1 : kLockedAlpha);
        }
    }

    /// <summary>Shows the amount of the reward's first entry; a reward without entries shows none.</summary>
    public override void SetData(PointReward reward)
    {
        Reward = reward;
        if (pointText is not null)
        {
            pointText.text = reward.reward.Entries is [var first, ..] ? first.RandomAmount.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    public void OnClick() => OnCheckClaimRewardHandle?.Invoke();

    /// <summary>The point bar's claim, then the screen's, then the notification dot hides.</summary>
    public void ClaimReward()
    {
        onClaimed?.Invoke(this);
        OnClaimRewardHandle?.Invoke();
        notifyObj?.SetActive(false);
    }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnClick;
        }
    }

    private void Redraw()
    {
        var claimable = unlocked && canClaimed;
        lockNode?.SetActive(!unlocked);
        canClaimNode?.SetActive(claimable);
        claimedNode?.SetActive(unlocked && !canClaimed);
        if (button is not null)
        {
            button.interactable = claimable;
        }
        if (claimable)
        {
            btnAnim?.Play();
        }
        else
        {
            btnAnim?.Rewind();
        }
    }

    /// <summary>The button's first child's image and second child's text.</summary>
    private void Fade(float alpha)
    {
        if (button is null)
        {
            return;
        }
        var children = button.Transform;
        if (children.ChildCount > 0 && children.GetChild(0).SceneObject.GetComponent<Image>() is { } image)
        {
            Tweens.Alpha(() => image.color, color => image.color = color, alpha, kFadeSeconds).SetIgnoreTimeScale().SetTarget(image);
        }
        if (children.ChildCount > 1 && children.GetChild(1).SceneObject.GetComponent<TextLabel>() is { } label)
        {
            Tweens.Alpha(() => label.color, color => label.color = color, alpha, kFadeSeconds).SetIgnoreTimeScale().SetTarget(label);
        }
    }
}
