using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.lists;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.online;

/// <summary>
/// The whole online-time ladder of the day in a popup: while shown it follows the player's online rewards, the current
/// step highlighted and pressable once its time is reached, every step counting down the time the current one still
/// needs, and a countdown to the daily refresh. A press on any step is forwarded to
/// <see cref="OnOnlineRewardClicked"/>, once per step however often the ladder is redrawn.
/// </summary>
public class UIOnlineRewardController : Component, IScopeObserver
{
    public UICountDownTime? refreshTime;
    public UIListContainer<OnlineReward, UIOnlineReward> onlineRewardContainer = new();

    private RectTransform? _rect;

    public event Action<UIOnlineReward> OnOnlineRewardClicked = static _ => { };

    /// <summary>The controller's rectangle, the parent of the steps, looked up once.</summary>
    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var data = UserOnlineReward.Ins;
        var current = data.CurrentReward;
        var remaining = current is null ? 0 : Math.Max(0, current.Seconds - data.onlineDuration);
        var rewards = data.Rewards;
        onlineRewardContainer.SetList(Rect.Transform, rewards);
        for (var i = 0; i < rewards.Count; i++)
        {
            var widget = onlineRewardContainer.UIList[i];
            var isCurrent = rewards[i] == current;
            widget.SetHighlight(isCurrent);
            widget.SetCanClaim(isCurrent && remaining <= 0);
            widget.SetRemainingTime(remaining);
            widget.OnClick -= Forward;
            widget.OnClick += Forward;
        }
        refreshTime?.StartWithDuration((float)data.LastSeconds);
    }

    protected override void OnEnable()
    {
        var data = UserOnlineReward.Ins;
        data.UpdateOnlineDuration();
        data.Subscribe(this);
    }

    protected override void OnDisable()
    {
        foreach (var widget in onlineRewardContainer.UIList)
        {
            widget.OnClick -= Forward;
        }
        LocalData.Get<UserOnlineReward>()?.Unsubscribe(this);
    }

    private void Forward(UIOnlineReward widget) => OnOnlineRewardClicked(widget);
}
