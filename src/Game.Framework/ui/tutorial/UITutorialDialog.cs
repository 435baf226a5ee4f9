using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// A tutorial dialog made from its template: a title and a text. Hiding fires the animator's close trigger when the
/// dialog has an animator and a trigger name, and the closing animation ends with <see cref="CloseAnimationDone"/>;
/// otherwise it hides at once. <see cref="OnHide"/> is raised once per hide, when the dialog has gone.
/// </summary>
public sealed class UITutorialDialog : Component
{
    public const string kCloseTrigger = "close";

    public TextLabel? header;
    public TextLabel? content;

    /// <summary>The dialog's own button, which hides it.</summary>
    public Button? closeButton;
    public Animator? animator;
    public string closeTrigger = kCloseTrigger;

    /// <summary>The close trigger's hash, as the animator takes it.</summary>
    public int closeKey;

    private bool _closing;
    private LateExecutionHandle? _hideLater;

    public event Action OnHide = static () => { };

    public bool IsShown => SceneObject.ActiveSelf;

    protected override void Awake()
    {
        closeKey = Animator.StringToHash(closeTrigger);
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnDestroy()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked -= Hide;
        }
    }

    public void Show(string title, string text)
    {
        if (header is not null)
        {
            header.text = title;
        }
        if (content is not null)
        {
            content.text = text;
        }
        _closing = false;
        StopHideLater();
        SceneObject.SetActive(true);
        animator?.Play(TutorialDialogAnimation.kShown);
    }

    /// <summary>Hides the dialog after the seconds of real time.</summary>
    public void HideAfter(float seconds)
    {
        StopHideLater();
        _hideLater = new LateExecutor(this).RunAfterRealtimeDelay(seconds, Hide);
    }

    /// <summary>Plays the closing animation, or hides at once without an animator or a trigger name; a hide already under way goes on.</summary>
    public void Hide()
    {
        if (!IsShown || _closing)
        {
            return;
        }
        if (animator is not null && closeTrigger.Length > 0)
        {
            _closing = true;
            animator.SetTrigger(closeKey);
            return;
        }
        Close();
    }

    /// <summary>The closing animation has ended: the dialog hides.</summary>
    public void CloseAnimationDone()
    {
        if (IsShown)
        {
            Close();
        }
    }

    private void Close()
    {
        _closing = false;
        SceneObject.SetActive(false);
        OnHide();
    }

    private void StopHideLater()
    {
        new LateExecutor(this).Stop(_hideLater);
        _hideLater = null;
    }
}
