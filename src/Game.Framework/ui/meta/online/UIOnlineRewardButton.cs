using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.online;

/// <summary>
/// The lobby button of the online-time ladder: the next step's reward with the time it still needs, highlighted once
/// it is ready. The first ready press of each day goes to <see cref="HandleOnClick"/> (the game opens its popup
/// there); later ready presses of the day claim at once, and a press while the time runs goes to
/// <see cref="HandleOnClick"/> too. Once every step of the day is claimed <see cref="ShowNoStep"/> runs: here the
/// button hides itself, and so stops following the player's online rewards.
/// </summary>
public class UIOnlineRewardButton : Component, IScopeObserver
{
    public Button? button;
    public UICountDownTime? countDownTime;
    public UIReward? reward;
    public SceneObject? highlightNode;

    /// <summary>Seconds the next step needs.</summary>
    public int MaxSeconds { get; private set; }

    public OnlineReward? nextOnlineReward { get; private set; }

    /// <summary>Ready: no countdown runs, or the one that ran has reached 0.</summary>
    private bool Ready => countDownTime is null || !countDownTime.SceneObject.ActiveSelf || countDownTime.Seconds <= 0;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var data = UserOnlineReward.Ins;
        nextOnlineReward = data.CurrentReward;
        if (nextOnlineReward is not { } next)
        {
            ShowNoStep();
            return;
        }
        MaxSeconds = next.Seconds;
        if (next.Reward?.Entries is [var first, ..])
        {
            reward?.SetData(first);
        }
        var remaining = Math.Max(0, MaxSeconds - data.onlineDuration);
        highlightNode?.SetActive(remaining <= 0);
        if (countDownTime is not null)
        {
            countDownTime.SceneObject.SetActive(remaining > 0);
            countDownTime.StartWithDuration(remaining);
        }
    }

    public void OnClick()
    {
        if (nextOnlineReward is null)
        {
            return;
        }
        var data = UserOnlineReward.Ins;
        if (Ready && !data.firstTimeReceive)
        {
            Claim();
            return;
        }
        if (Ready)
        {
            data.DisableFirstTime();
        }
        HandleOnClick();
    }

    /// <summary>The claim of a ready press: here the player's online rewards claim and grant the step.</summary>
    protected virtual void Claim() => UserOnlineReward.Ins.ClaimReward();

    /// <summary>The look once every step of the day is claimed: the button hidden.</summary>
    protected virtual void ShowNoStep() => SceneObject.SetActive(false);

    /// <summary>What a press does besides a claim; nothing here, the game's button opens the reward popup.</summary>
    public virtual void HandleOnClick()
    {
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += OnClick;
        }
    }

    protected override void OnEnable()
    {
        var data = UserOnlineReward.Ins;
        data.UpdateOnlineDuration();
        data.Subscribe(this);
    }

    protected override void OnDisable() => LocalData.Get<UserOnlineReward>()?.Unsubscribe(this);

    protected override void LateUpdate()
    {
        if (nextOnlineReward is not null && countDownTime is { Seconds: <= 0 } countdown && countdown.SceneObject.ActiveSelf)
        {
            countdown.SceneObject.SetActive(false);
            highlightNode?.SetActive(true);
        }
    }
}
