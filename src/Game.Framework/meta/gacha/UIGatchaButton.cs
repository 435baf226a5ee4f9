using Engine;
using Engine.UI;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.gacha;

/// <summary>
/// The lobby's gacha button: marks for the spin wheel and the lucky boxes the player has, the time left, and a click
/// that raises <see cref="onSpinClick"/> while there is a spin, otherwise <see cref="onLuckyBoxClick"/>.
/// </summary>
public class UIGatchaButton : Component, IScopeObserver
{
    public Button? button;
    public UICountDownTime? countDownTime;
    public SceneObject? spinNode;
    public SceneObject? luckyBoxesNode;
    public Action? onSpinClick;
    public Action? onLuckyBoxClick;

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += HandleClick;
        }
        UserGatcha.Ins.Subscribe(this);
    }

    protected override void OnDestroy() => LocalData.Get<UserGatcha>()?.Unsubscribe(this);

    /// <summary>Shows the marks of what the player has and counts down the spin's time, or the boxes' without a spin.</summary>
    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var gatcha = UserGatcha.Ins;
        spinNode?.SetActive(gatcha.Spin is not null);
        luckyBoxesNode?.SetActive(gatcha.LuckyBoxes is not null);
        countDownTime?.StartWithDuration(gatcha.Spin is not null ? gatcha.LastSeconds : gatcha.LuckyBoxLastSeconds);
    }

    public void HandleClick()
    {
        if (UserGatcha.Ins.Spin is not null)
        {
            onSpinClick?.Invoke();
        }
        else
        {
            onLuckyBoxClick?.Invoke();
        }
    }
}
