using Engine;
using Engine.UI;

namespace game.lobby.view;

/// <summary>
/// A button that folds a panel of further buttons out and in, with a backdrop and a grey cover while it is open, and
/// shows its notice dot while any notice of the panel's buttons is shown; the notice is refreshed on every change of
/// the popup queue. The panel's open and close animations each raise the completion event.
/// </summary>
public sealed class OpenBtnPanelButton : Component
{
    public SceneObject[] notifications = [];
    public SceneObject? notifyObj;
    public SceneObject? btnPanel;
    public UiTweenAnimation? openAnim;
    public UiTweenAnimation? closeAnim;
    public SceneObject? panelBG;
    public SceneObject? botGray;
    public bool isOpen;

    protected override void Start()
    {
        isOpen = false;
        btnPanel?.SetActive(true);
        TakeTouches(false);
        CheckNotify();
    }

    protected override void OnEnable()
    {
        panelBG?.SetActive(isOpen);
        UiSystem.Require().Popups.QueueChanged += CheckNotify;
        ForEachAnimation(static (animation, button) => animation.onComplete += button.AnimationCompleted);
        CheckNotify();
    }

    protected override void OnDisable()
    {
        UiSystem.Current?.Popups.QueueChanged -= CheckNotify;
        ForEachAnimation(static (animation, button) => animation.onComplete -= button.AnimationCompleted);
    }

    /// <summary>Shows the own notice dot exactly when a notice of the panel's buttons is shown.</summary>
    public void CheckNotify() => notifyObj?.SetActive(Array.Exists(notifications, static notice => notice.ActiveSelf));

    public void OpenPanel()
    {
        isOpen = true;
        TakeTouches(true);
        openAnim?.Restart();
        panelBG?.SetActive(true);
        botGray?.SetActive(true);
    }

    /// <summary>Folds an open panel in; a closed panel stays as it is.</summary>
    public void ClosePanel()
    {
        if (!isOpen)
        {
            return;
        }
        closeAnim?.Restart();
        panelBG?.SetActive(false);
        botGray?.SetActive(false);
        isOpen = false;
        TakeTouches(false);
        CheckNotify();
    }

    private void TakeTouches(bool take)
    {
        if (btnPanel is not null)
        {
            (btnPanel.GetComponent<CanvasGroup>() ?? btnPanel.AddComponent<CanvasGroup>()).blocksRaycasts = take;
        }
    }

    private void AnimationCompleted() => panelBG?.SetActive(isOpen);

    private void ForEachAnimation(Action<UiTweenAnimation, OpenBtnPanelButton> action)
    {
        foreach (var animation in new[] { openAnim, closeAnim })
        {
            if (animation is not null)
            {
                action(animation, this);
            }
        }
    }
}
