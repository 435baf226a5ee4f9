using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.lists;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;

namespace kolra.ui.meta.online;

/// <summary>
/// One step of the online-time ladder: its minutes, its reward, whether it was received, and a countdown to the time it
/// can be claimed. A press raises <see cref="OnClick"/>; when the countdown ends while shown, the step is drawn again
/// and its button becomes pressable if it is the current step.
/// </summary>
public class UIOnlineReward : BaseUIData<OnlineReward>
{
    /// <summary>The parameter of the minutes label's term that takes the minutes.</summary>
    public const string kMinutesParam = "MINUTES";

    /// <summary>Put before the minutes of a label without a term.</summary>
    public const string kMinutesPrefix = "Min ";

    public Button? button;
    public SceneObject? receivedNode;
    public SceneObject? highlightNode;
    public TextLabel? minuteText;
    public UIReward? reward;
    public UICountDownTime? countDownTime;

    private LocalizedText? _minuteTextParam;
    private bool _paramLooked;

    public event Action<UIOnlineReward> OnClick = static _ => { };

    public OnlineReward? OnlineReward { get; private set; }

    /// <summary>The minutes label's localization component, looked up once.</summary>
    public LocalizedText? minuteTextParam
    {
        get
        {
            if (!_paramLooked)
            {
                _minuteTextParam = minuteText?.GetComponent<LocalizedText>();
                _paramLooked = true;
            }
            return _minuteTextParam;
        }
    }

    public override void SetData(OnlineReward onlineReward)
    {
        OnlineReward = onlineReward;
        var minutes = onlineReward.Detail?.minutes ?? 0;
        if (minuteTextParam is { } localized)
        {
            localized.SetParameter(kMinutesParam, minutes);
        }
        else if (minuteText is not null)
        {
            minuteText.text = kMinutesPrefix + minutes.ToString(CultureInfo.InvariantCulture);
        }
        if (onlineReward.Reward?.Entries is [var first, ..])
        {
            reward?.SetData(first);
        }
        receivedNode?.SetActive(onlineReward.claimed);
    }

    public void SetHighlight(bool value) => highlightNode?.SetActive(value);

    public void SetCanClaim(bool value)
    {
        if (button is not null)
        {
            button.interactable = value;
        }
    }

    /// <summary>The countdown shows, counting from the seconds, while they are above 0.</summary>
    public void SetRemainingTime(float seconds)
    {
        if (countDownTime is null)
        {
            return;
        }
        countDownTime.SceneObject.SetActive(seconds > 0);
        countDownTime.StartWithDuration(seconds);
    }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += () => OnClick(this);
        }
    }

    protected override void OnEnable()
    {
        if (countDownTime is not null)
        {
            countDownTime.OnEndCountdown += OnCountdownEnded;
        }
    }

    protected override void OnDisable()
    {
        if (countDownTime is not null)
        {
            countDownTime.OnEndCountdown -= OnCountdownEnded;
        }
    }

    /// <summary>
    /// The countdown hides, the step is drawn again, and its button becomes pressable when it is the current step.
    /// </summary>
    private void OnCountdownEnded()
    {
        countDownTime?.SceneObject.SetActive(false);
        if (OnlineReward is { } shown)
        {
            SetData(shown);
        }
        SetCanClaim(OnlineReward is { } step && step == UserOnlineReward.Ins.CurrentReward);
    }
}
