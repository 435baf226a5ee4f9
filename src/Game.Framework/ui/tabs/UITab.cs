using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tabs;

/// <summary>
/// Keeps exactly one of its labels (the <see cref="UITabItem"/>s under <see cref="labelContainer"/>) selected and
/// that label's content shown; a label's press selects it. The optional <see cref="cursor"/> slides to the selected
/// label over <see cref="scrollDuration"/> of real time and otherwise follows it.
/// </summary>
public class UITab : Component
{
    public const string kNoTab = "A tab is selected without a tab label.";

    public int defaultIndex;
    public RectTransform? labelContainer;
    public RectTransform? contentContainer;
    public RectTransform? cursor;
    public float scrollDuration = 0.5f;
    public RectTransform? cursorTarget;
    public float cursorAnimDt;
    public bool cursorTargetUpdate;
    public Vector2 cursorSize;
    public Vector2 cursorPosition;
    public Action<UITabItem> onTabSelected = static _ => { };

    private List<UITabItem>? _tabItems;

    public UITabContent? CurrTabContent { get; protected set; }

    public UITabItem? CurrTabItem { get; protected set; }

    public int CurrTabIndex { get; protected set; }

    /// <summary>The active labels under <see cref="labelContainer"/>, in hierarchy order, collected once.</summary>
    public List<UITabItem> TabItems
    {
        get
        {
            if (_tabItems is null || _tabItems.Count == 0)
            {
                _tabItems = labelContainer?.SceneObject.GetComponentsInChildren<UITabItem>() ?? new List<UITabItem>();
            }
            return _tabItems;
        }
    }

    public UITabItem? TabItem(string name) => TabItems.FirstOrDefault(item => item.Name == name);

    public UITabItem TabItem(int index) => TabItems[index];

    protected override void Awake() => PrepareLabels();

    protected override void Start() => SetFocusTab(TabItems[defaultIndex]);

    protected override void Update() => UpdateCursor();

    /// <summary>Collects the labels again, deselects them and hides their contents; the selection fields stay as they were.</summary>
    public virtual void UpdateListTab()
    {
        _tabItems = null;
        PrepareLabels();
    }

    /// <summary>Selects the label at <paramref name="index"/>; an index outside the labels is ignored.</summary>
    public void FocusTab(int index)
    {
        if (index >= 0 && index < TabItems.Count)
        {
            FocusTab(TabItems[index]);
        }
    }

    public void FocusTab(string name) => FocusTab(TabItem(name)!);

    public virtual void FocusTab(UITabItem tabItem) => SetFocusTab(tabItem);

    /// <summary>Selects the label and shows its content in place of the current one's; the current label does nothing.</summary>
    public virtual void SetFocusTab(UITabItem tabItem)
    {
        if (tabItem is null)
        {
            throw new NullReferenceException(kNoTab);
        }
        if (tabItem == CurrTabItem)
        {
            return;
        }
        if (CurrTabItem is not null)
        {
            CurrTabItem.Selected = false;
        }
        CurrTabContent?.Show(false);
        Select(tabItem);
        CurrTabContent?.Show(true);
        onTabSelected(tabItem);
        PlayCursorAnim(tabItem.Rect);
    }

    /// <summary>Starts the cursor's slide from where it is to <paramref name="target"/>.</summary>
    public void PlayCursorAnim(RectTransform target)
    {
        if (cursor is null)
        {
            return;
        }
        cursorTarget = target;
        cursorAnimDt = 0;
        cursorTargetUpdate = true;
        cursorSize = cursor.Size;
        cursorPosition = WorldPosition(cursor);
    }

    /// <summary>Makes <paramref name="tabItem"/> the selected label and its content the current one, without showing or hiding anything.</summary>
    protected void Select(UITabItem tabItem)
    {
        CurrTabIndex = TabItems.IndexOf(tabItem);
        CurrTabItem = tabItem;
        tabItem.Selected = true;
        CurrTabContent = tabItem.tabContent;
    }

    private void PrepareLabels()
    {
        foreach (var label in TabItems)
        {
            label.Selected = false;
            label.onClick += FocusTab;
            label.tabContent?.Show(false);
        }
    }

    private void UpdateCursor()
    {
        if (cursor is null || cursorTarget is null)
        {
            return;
        }
        if (!cursorTargetUpdate)
        {
            Place(cursorTarget.Size, WorldPosition(cursorTarget));
            return;
        }
        cursorAnimDt += Time.UnscaledDeltaTime;
        if (cursorAnimDt >= scrollDuration)
        {
            cursorTargetUpdate = false;
        }
        var t = scrollDuration > 0 ? Math.Clamp(cursorAnimDt / scrollDuration, 0, 1) : 1;
        Place(cursorSize + t * (cursorTarget.Size - cursorSize), cursorPosition + t * (WorldPosition(cursorTarget) - cursorPosition));
    }

    /// <summary>Gives the cursor a size and puts its pivot at a screen point.</summary>
    private void Place(Vector2 size, Vector2 screenPoint)
    {
        var rect = cursor!;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
        if (rect.ParentRect is { } parent && parent.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            rect.anchoredPosition += local - rect.LocalPivotPosition;
        }
    }

    /// <summary>The element's pivot on screen.</summary>
    private static Vector2 WorldPosition(RectTransform rect) => rect.LocalToScreenPoint(Vector2.Zero);
}
