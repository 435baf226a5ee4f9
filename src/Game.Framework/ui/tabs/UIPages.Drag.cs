using System.Numerics;
using Engine.UI;
using kolra.ui.drag;

namespace kolra.ui.tabs;

/// <summary>The page swipe: every drag event is first offered to <see cref="forwardParentDrag"/>, which takes the routed ones.</summary>
public partial class UIPages
{
    private ForwardParentDrag Forward => forwardParentDrag!;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Forward.OnInitializePotentialDrag(eventData);

    /// <summary>
    /// Starts a swipe of the current page from where it rests. A drag that begins during a slide is skipped to its
    /// end and leaves the slide's pages to it.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        Forward.OnBeginDrag(eventData);
        if (!dragEnabled || Forward.RouteToParent)
        {
            return;
        }
        skipDrag = smoothMoving;
        if (skipDrag)
        {
            return;
        }
        isOutBOund = false;
        var current = CurrTabContent!.Rect;
        rootPosition = current.anchoredPosition;
        pageSize = current.Size.X;
        visibleTabContents.Clear();
        visibleTabContents.Add(CurrTabContent);
        lastPosition = eventData.pressPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Forward.RouteToParent)
        {
            Forward.OnDrag(eventData);
            return;
        }
        HandleOnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var routed = Forward.RouteToParent;
        Forward.OnEndDrag(eventData);
        if (!routed)
        {
            HandleOnEndDrag(eventData);
        }
    }

    /// <summary>Whether a step of <paramref name="delta"/> would pull the first page right or the last page left of its rest.</summary>
    public bool IsDragOutBound(float delta)
    {
        var d = CurrTabContent!.Rect.anchoredPosition.X - rootPosition.X;
        return (delta > 0 && d >= 0 && CurrTabIndex == 0) || (delta < 0 && d <= 0 && CurrTabIndex == TabItems.Count - 1);
    }

    /// <summary>
    /// Moves the pages taking part by the damped step; away from rest one step never moves them further than their
    /// present distance from it.
    /// </summary>
    public void UpdatePosition(float delta)
    {
        var step = delta * (1 - dragDamp);
        var d = CurrTabContent!.Rect.anchoredPosition.X - rootPosition.X;
        if (d != 0 && MathF.Abs(step) > MathF.Abs(d))
        {
            step = MathF.CopySign(MathF.Abs(d), step);
        }
        foreach (var page in visibleTabContents)
        {
            page.Rect.anchoredPosition += new Vector2(step, 0);
        }
    }

    public void HandleOnDrag(PointerEventData eventData)
    {
        if (!dragEnabled || skipDrag)
        {
            return;
        }
        isOutBOund = false;
        var delta = eventData.position.X - lastPosition.X;
        lastPosition = eventData.position;
        if (IsDragOutBound(delta))
        {
            isOutBOund = true;
            return;
        }
        UpdateVisibility(delta >= 0 ? 1 : -1);
        UpdatePosition(delta);
    }

    /// <summary>Changes page when the finger covered the threshold (towards the side the pages moved to), else springs back.</summary>
    public void HandleOnEndDrag(PointerEventData eventData)
    {
        if (!dragEnabled || skipDrag || isOutBOund)
        {
            return;
        }
        var moved = CurrTabContent!.Rect.anchoredPosition - rootPosition;
        if (MathF.Abs((eventData.pressPosition.X - eventData.position.X) / pageSize) >= dragThreshold)
        {
            var side = moved.X >= 0 ? 1 : -1;
            SmoothChangePage(-side, new Vector2(side * pageSize - moved.X, -moved.Y));
            return;
        }
        smoothMoving = true;
        foreach (var page in visibleTabContents)
        {
            SmoothMove(page.Rect, -moved, scrollDuration);
        }
        AfterSlide(null);
    }
}
