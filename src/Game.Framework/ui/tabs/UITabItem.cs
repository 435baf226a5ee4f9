using Engine;
using Engine.UI;
using kolra.ui.switchers;

namespace kolra.ui.tabs;

/// <summary>
/// A tab label: its button raises <see cref="onClick"/>; while <see cref="Selected"/> the button cannot be pressed,
/// the optional <see cref="switcher"/> is on and the optional <see cref="progressor"/> goes to 1 (0 otherwise).
/// </summary>
public class UITabItem : Component
{
    public const string kDefaultName = "Tab";

    public Button? button;
    public UITabContent? tabContent;
    public ProgressAnimator? progressor;
    public UISwitcher? switcher;
    public Action<UITabItem> onClick = static _ => { };

    private RectTransform? _rect;
    private bool selected;

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The name of the content's object, or <see cref="kDefaultName"/> without content.</summary>
    public new string Name => tabContent is not null ? tabContent.SceneObject.Name : kDefaultName;

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (button is not null)
            {
                button.interactable = !value;
            }
            if (switcher is not null)
            {
                switcher.On = value;
            }
            progressor?.AnimateTo(value ? 1 : 0);
            OnSelectionChanged(value);
        }
    }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnClick;
        }
    }

    public virtual void OnClick() => onClick(this);

    protected virtual void OnSelectionChanged(bool selected)
    {
    }
}
