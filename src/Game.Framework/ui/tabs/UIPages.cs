using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.drag;

namespace kolra.ui.tabs;

/// <summary>
/// Tabs whose contents are pages of equal width that slide sideways: a label's press slides the chosen page in
/// beside the current one (one page width, however far the jump) over <see cref="UITab.scrollDuration"/> of real
/// time; a swipe drags the current page and its neighbour, changes page once the finger has covered
/// <see cref="dragThreshold"/> of a page width and otherwise springs back. Drags that are mostly vertical go to the
/// nearest drag-handling ancestor (a vertical scroll view around the pages). Presses and drags begun during a slide
/// are ignored.
/// </summary>
public partial class UIPages : UITab, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float dragThreshold = 0.2f;
    public float dragDamp = 0.5f;
    public bool dragEnabled = true;
    public bool playAnimation = true;
    [NonSerialized] public ForwardParentDrag? forwardParentDrag;
    public Vector2 lastPosition;
    public Vector2 rootPosition;
    public float pageSize;
    public bool isOutBOund;
    public bool smoothMoving;
    public bool skipDrag;
    public List<UITabContent> visibleTabContents = new();
    public Action<UITabItem> onPageChanged = static _ => { };
    public Action<UITabItem> onPageWillChange = static _ => { };

    protected override void Start()
    {
        base.Start();
        ShowCurrentPage();
        forwardParentDrag = new ForwardParentDrag(Transform);
    }

    public override void UpdateListTab()
    {
        base.UpdateListTab();
        if (CurrTabContent is not null)
        {
            ShowCurrentPage();
        }
    }

    /// <summary>Moves the selection only (contents are neither shown nor hidden), unless pages do not slide.</summary>
    public override void SetFocusTab(UITabItem tabItem)
    {
        if (!playAnimation)
        {
            base.SetFocusTab(tabItem);
            return;
        }
        if (CurrTabItem is not null)
        {
            CurrTabItem.Selected = false;
        }
        Select(tabItem);
        onTabSelected(tabItem);
    }

    /// <summary>Slides to the label's page; ignored during a slide and for the current page.</summary>
    public override void FocusTab(UITabItem tabItem)
    {
        if (smoothMoving)
        {
            return;
        }
        var target = TabItems.IndexOf(tabItem);
        if (target == CurrTabIndex)
        {
            return;
        }
        if (!playAnimation)
        {
            SetFocusTab(tabItem);
            onPageChanged(tabItem);
            return;
        }
        pageSize = CurrTabContent!.Rect.Size.X;
        visibleTabContents.Add(CurrTabContent);
        UpdateVisibility(CurrTabIndex - target);
        var side = target > CurrTabIndex ? 1 : -1;
        SmoothChangePage(target - CurrTabIndex, new Vector2(-side * pageSize, 0));
    }

    /// <summary>
    /// Brings in page (current − <paramref name="count"/>): a later page one width to the right of the current one
    /// (count below 1), an earlier one one width to the left; nothing beyond the first or last page or for a page
    /// already taking part.
    /// </summary>
    public void UpdateVisibility(int count)
    {
        var n = CurrTabIndex - count;
        if (count < 1 ? n >= TabItems.Count : n < 0)
        {
            return;
        }
        if (TabItems[n].tabContent is not { } page || visibleTabContents.Contains(page))
        {
            return;
        }
        var current = CurrTabContent!.Rect;
        var offset = count < 1 ? current.Size.X : -current.Size.X;
        page.Rect.anchoredPosition = current.anchoredPosition + new Vector2(offset, 0);
        page.Show(true);
        visibleTabContents.Add(page);
    }

    /// <summary>Selects the page <paramref name="index"/> pages on and slides the pages taking part by <paramref name="deltaPos"/>.</summary>
    public void SmoothChangePage(int index, Vector2 deltaPos)
    {
        var target = CurrTabIndex + index;
        if (target < 0 || target >= TabItems.Count)
        {
            return;
        }
        smoothMoving = true;
        SetFocusTab(TabItems[target]);
        foreach (var page in visibleTabContents)
        {
            SmoothMove(page.Rect, deltaPos, scrollDuration);
        }
        onPageWillChange(CurrTabItem!);
        AfterSlide(() => onPageChanged(CurrTabItem!));
        PlayCursorAnim(CurrTabItem!.Rect);
    }

    /// <summary>Tweens the page's anchored position by <paramref name="deltaPos"/> on real time.</summary>
    public void SmoothMove(RectTransform target, Vector2 deltaPos, float duration) =>
        target.TweenAnchoredPosition(target.anchoredPosition + deltaPos, duration).SetIgnoreTimeScale();

    private void ShowCurrentPage()
    {
        CurrTabContent!.Rect.anchoredPosition = Vector2.Zero;
        CurrTabContent.Show(true);
        PlayCursorAnim(CurrTabItem!.Rect);
    }

    /// <summary>After the slide time (real time): only the current page stays shown, the slide ends, then <paramref name="done"/> runs.</summary>
    private void AfterSlide(Action? done)
    {
        Tweens.DelayedCall(scrollDuration, () =>
        {
            foreach (var page in visibleTabContents)
            {
                page.Show(page == CurrTabContent);
            }
            visibleTabContents.Clear();
            smoothMoving = false;
            done?.Invoke();
        }, ignoreTimeScale: true).SetTarget(this);
    }
}
