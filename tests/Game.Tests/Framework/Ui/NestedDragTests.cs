/*
 * Checks how a drag is split between a nested scroll view and the views around it.
 * `ForwardParentDrag` decides at the start of a drag whether it belongs to the owner or to an
 * ancestor, and the later events follow that decision. Two tests call its handlers directly with
 * made-up pointer deltas, recording what reaches the ancestor. The other two drag a pointer over
 * real scroll views and compare content positions before and after.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.drag;

namespace Game.Tests.Framework.Ui;

/// <summary>Drags along an axis their owner does not handle, handed to the drag-handling ancestor.</summary>
public sealed class NestedDragTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A scroll view over the area, its content twice the view in both directions.</summary>
    private static ScrollRectExt ScrollView(Component parent, string name, bool vertical)
    {
        var scroll = UiFactory.ScrollView<ScrollRectExt>(parent, name, vertical);
        scroll.GetComponent<RectTransform>()!.Fill();
        scroll.content!.anchorMin = scroll.content.anchorMax = new Vector2(0, 1);
        scroll.content.sizeDelta = new Vector2(2000, 3000);
        // Without inertia the content stops with the pointer, so positions can be compared right
        // after a drag.
        scroll.inertia = false;
        return scroll;
    }

    private static PointerEventData Moved(float x, float y) => new() { delta = new Vector2(x, y) };

    /// <summary>
    /// The sizes of both deltas are compared and their signs ignored, so (-5, -30) is routed like
    /// (5, 30). A tie such as (10, 10) stays with the owner.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(30, 5, false)]
    [InlineData(5, 30, true)]
    [InlineData(-5, -30, true)]
    public void A_horizontal_owner_routes_only_drags_that_begin_mostly_vertical(float x, float y, bool routed)
    {
        // Created from a transform alone, the forwarder treats its owner as horizontal; the tests
        // below that use this constructor rely on it too.
        var forward = new ForwardParentDrag(_ui.Canvas.Transform);
        forward.OnBeginDrag(Moved(x, y));

        Assert.Equal(routed, forward.RouteToParent);
    }

    [Fact]
    public void The_drag_goes_to_the_nearest_ancestor_whose_first_drag_component_handles_every_drag_event()
    {
        var full = UiFactory.Element(_ui.Canvas, "Full");
        var recorder = full.SceneObject.AddComponent<DragRecorder>();
        var partial = UiFactory.Element(full, "Partial");
        // The order of these two components matters. The partial handler comes first and lacks
        // drag and end, so the whole object is passed over, although the recorder behind it
        // handles all four events.
        partial.SceneObject.AddComponent<PartialDragHandler>();
        partial.SceneObject.AddComponent<DragRecorder>();
        var owner = UiFactory.Element(partial, "Owner");
        var forward = new ForwardParentDrag(owner.Transform);

        var drag = Moved(0, 20);
        // The press is passed on as well, before a direction is known; that is the "potential" at
        // the head of the recorded events.
        forward.OnInitializePotentialDrag(drag);
        forward.OnBeginDrag(drag);
        forward.OnDrag(drag);
        forward.OnEndDrag(drag);
        // A horizontal begin takes the routing back. The drag after it reuses the vertical delta
        // and still is not forwarded, because only the begin decides.
        forward.OnBeginDrag(Moved(20, 0));
        forward.OnDrag(drag);
        forward.OnEndDrag(drag);

        Assert.Same(recorder, forward.parentDragHandler);
        Assert.Equal(["potential", "begin", "drag", "end"], recorder.events);
        Assert.Empty(partial.GetComponent<DragRecorder>()!.events);
        Assert.False(forward.RouteToParent);
    }

    [Fact]
    public void Inside_a_horizontal_view_a_vertical_view_scrolls_vertical_drags_and_hands_on_horizontal_ones()
    {
        var outer = ScrollView(_ui.Canvas, "Outer", vertical: false);
        var inner = ScrollView(outer.content!, "Inner", vertical: true);
        inner.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(100, -100), new Vector2(500, 800));
        _ui.Frame();
        var (outerStart, innerStart) = (outer.content!.anchoredPosition, inner.content!.anchoredPosition);

        // 200 to the left against 20 vertically: the pointer is over the inner view, but the outer
        // one moves. The limit of 100 leaves slack for movement used up before the drag starts.
        _ui.Drag(new Vector2(400, 500), new Vector2(200, 520));
        Assert.True(outer.content.anchoredPosition.X < outerStart.X - 100);
        Assert.Equal(innerStart, inner.content.anchoredPosition);

        // The first drag moved the outer content, so its starting point is read again before the
        // vertical drag.
        outerStart = outer.content.anchoredPosition;
        // 300 vertically against 10 sideways stays with the inner view, whose content must move by
        // more than 200.
        _ui.Drag(new Vector2(200, 700), new Vector2(210, 400));
        Assert.True(inner.content.anchoredPosition.Y > innerStart.Y + 200);
        Assert.Equal(outerStart, outer.content.anchoredPosition);
    }

    [Fact]
    public void With_no_drag_handling_ancestor_a_routed_drag_moves_nothing()
    {
        var scroll = ScrollView(_ui.Canvas, "Alone", vertical: true);
        _ui.Frame();
        var start = scroll.content!.anchoredPosition;

        _ui.Drag(new Vector2(600, 600), new Vector2(200, 620));

        Assert.Equal(start, scroll.content.anchoredPosition);
        // The flag is still set after the drag has ended, which shows that the drag was routed
        // away and not simply missed.
        Assert.True(scroll.forwardDrag!.RouteToParent);
    }

    private sealed class DragRecorder : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = [];

        public void OnInitializePotentialDrag(PointerEventData eventData) => events.Add("potential");

        public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");

        public void OnDrag(PointerEventData eventData) => events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
    }

    /// <summary>Handles the press and the drag begin only.</summary>
    private sealed class PartialDragHandler : Component, IInitializePotentialDragHandler, IBeginDragHandler
    {
        public void OnInitializePotentialDrag(PointerEventData eventData)
        {
        }

        public void OnBeginDrag(PointerEventData eventData)
        {
        }
    }
}
