using Engine;
using Engine.UI;

namespace game.liveops.events.quests;

/// <summary>
/// What the two kinds of event quest groups share: a title, a notice mark, and a button that opens and closes the
/// group's list, which fades in when it opens and takes taps once shown. A group starts closed.
/// </summary>
public abstract class EventQuestGroupBase : Component
{
    public RectTransform? questContainer;
    public CanvasGroup? canvasGroup;
    public SceneObject? notifyObj;
    public TextLabel? titleText;
    public Button? btnQuest;
    public SceneObject? imageOpenQuest;
    public SceneObject? imageCloseQuest;

    public bool expanded;

    /// <summary>Seconds the opened list takes to fade in.</summary>
    protected abstract float FadeSeconds { get; }

    public void ToggleExpand()
    {
        expanded = !expanded;
        ShowExpanded();
        if (!expanded)
        {
            return;
        }
        if (canvasGroup is not null)
        {
            (canvasGroup.alpha, canvasGroup.interactable) = (0, false);
        }
        if (btnQuest is not null)
        {
            btnQuest.interactable = false;
        }
        Tweens.Float(0, 1, FadeSeconds, alpha =>
        {
            if (canvasGroup is not null)
            {
                canvasGroup.alpha = alpha;
            }
        }).SetTarget(this).OnComplete(OnExpandShown);
    }

    public void OnExpandShown()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = true;
        }
        if (btnQuest is not null)
        {
            btnQuest.interactable = true;
        }
    }

    /// <summary>The open or closed image, and the list only while open; the button toggles.</summary>
    protected void BindExpand()
    {
        ShowExpanded();
        if (btnQuest is not null)
        {
            btnQuest.Clicked += ToggleExpand;
        }
    }

    protected void UnbindExpand()
    {
        if (btnQuest is not null)
        {
            btnQuest.Clicked -= ToggleExpand;
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Hides and removes the rows of the list.</summary>
    protected void ClearQuests()
    {
        foreach (var child in questContainer?.SceneObject.GetChildren(true).ToList() ?? [])
        {
            global::kolra.ui.helpers.TemplateCopies.Discard(child);
        }
    }

    private void ShowExpanded()
    {
        imageCloseQuest?.SetActive(!expanded);
        imageOpenQuest?.SetActive(expanded);
        questContainer?.SceneObject.SetActive(expanded);
    }
}
