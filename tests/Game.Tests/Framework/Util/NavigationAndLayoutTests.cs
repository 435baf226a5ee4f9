/*
 * Checks how NavigationListener turns a bus message into a raised rectangle, and how
 * KeepSquareRatio and UIRectHelpers lay rectangles out. The listener tests mostly build their
 * target through Listener, send a name over MessageBus.Current and read what arrived in _raised.
 * Frames pass only when a test steps _host, which makes delayed effects countable. xUnit creates a
 * new instance for each test, so _raised starts empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data.definitions;
using kolra.util;

namespace Game.Tests.Framework.Util;

public sealed class NavigationAndLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<RectTransform> _raised = [];


    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_event_comes_from_the_definitions_only_for_a_path_id_above_zero()
    {
        Resources.Override(GameDefinitionAsset.AssetPath, """{ "events": [ { "id": 42, "name": "OpenShop" } ] }""");
        // Path id 0 keeps the name set on the component, while 42 is looked up in the definitions
        // and replaces it with OpenShop.
        Assert.Equal("EditorName", Listener("EditorName", pathId: 0).GameEvent);
        Assert.Equal("OpenShop", Listener("EditorName", pathId: 42).GameEvent);
    }

    [Fact]
    public void Only_its_own_game_event_hands_over_the_rectangle()
    {
        var listener = Listener("OpenShop");
        // Two near misses, one longer and one in another case: the name must match whole and
        // case-sensitively.
        MessageBus.Current.Send("OpenShops");
        MessageBus.Current.Send("openshop");
        Assert.Empty(_raised);
        MessageBus.Current.Send("OpenShop");
        Assert.Equal([listener.GetComponent<RectTransform>()!], _raised);
    }

    [Fact]
    public void A_self_sizing_target_waits_for_one_frame_without_change()
    {
        var listener = Listener("Show");
        listener.SceneObject.AddComponent<ContentSizeFitter>();
        var rect = listener.GetComponent<RectTransform>()!;
        MessageBus.Current.Send("Show");
        // Each pass changes the width before its step, so neither frame is a quiet one. The step
        // after the loop finds 140 unchanged, and the rectangle is raised then.
        foreach (var width in new[] { 120f, 140f })
        {
            rect.sizeDelta = new Vector2(width, 40);
            _host.Step();
            Assert.Empty(_raised);
        }
        _host.Step();
        Assert.Single(_raised);

        var collapsed = Listener("Collapsed");
        collapsed.SceneObject.AddComponent<ContentSizeFitter>();
        // A self-sizing target of zero size does not wait: no step follows the message, yet the
        // count goes from 1 to 2.
        collapsed.GetComponent<RectTransform>()!.sizeDelta = Vector2.Zero;
        MessageBus.Current.Send("Collapsed");
        Assert.Equal(2, _raised.Count);
    }

    [Fact]
    public void Disabling_drops_the_listeners_code_added_and_keeps_the_persistent_ones()
    {
        var listener = Listener("Show");
        var codeAdded = 0;
        listener.rectEvent!.AddListener(_ => codeAdded++);
        listener.Enabled = false;
        // Sent while the listener is disabled, so it must reach nobody. The count of 1 below comes
        // from the second message alone, and the listener added in code stays lost after enabling.
        MessageBus.Current.Send("Show");
        listener.Enabled = true;
        MessageBus.Current.Send("Show");
        Assert.Equal((0, 1), (codeAdded, _raised.Count));
    }

    [Fact]
    public void Copies_of_one_template_have_their_own_events()
    {
        var template = SceneObject.CreateDetached("Target");
        template.AddComponent<RectTransform>();
        var prototype = template.AddComponent<NavigationListener>();
        prototype.GameEvent = "Show";
        // A persistent listener on the template is carried into its copies, while one added in
        // code belongs to a single copy. One message therefore gives 2 raised rectangles, one per
        // copy, but firstOnly is 1.
        prototype.rectEvent!.AddPersistentListener(_raised.Add);
        var first = World.Instantiate(template).GetComponent<NavigationListener>()!;
        var second = World.Instantiate(template).GetComponent<NavigationListener>()!;
        var firstOnly = 0;
        first.rectEvent!.AddListener(_ => firstOnly++);
        MessageBus.Current.Send("Show");
        Assert.Equal((1, 2), (firstOnly, _raised.Count));
        Assert.NotSame(first.rectEvent, second.rectEvent);
    }

    [Fact]
    public void A_square_keeps_the_canvas_height_as_its_width_at_its_anchor()
    {
        var canvas = UiFactory.Canvas("Canvas");
        canvas.referenceResolution = new Vector2(750, 1334);
        // Matching by height fixes the canvas at 1334 units high whatever the screen's shape. The
        // square's width then goes from 200 to 1334, its height stays 300 and its offset (10, 20)
        // is reset to zero.
        canvas.matchWidthOrHeight = 1;
        var square = UiFactory.Element(canvas, "Square").At(new Vector2(0.5f, 0.5f), new Vector2(10, 20), new Vector2(200, 300));
        square.SceneObject.AddComponent<KeepSquareRatio>();
        _host.Step();
        Assert.Equal(1334, canvas.RectTransform.Size.Y, 3);
        Assert.Equal(new Vector2(1334, 300), square.sizeDelta);
        Assert.Equal(Vector2.Zero, square.anchoredPosition);
    }

    [Fact]
    public void Rectangles_are_placed_by_their_top_left_corner_or_stretched_across_the_parent()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var topLeft = UiFactory.Element(canvas, "TopLeft");
        // The offset counts upwards, so y = -30 lies 30 below the top edge, and the screen
        // rectangle, which counts downwards, starts at y = 30.
        UIRectHelpers.SetTopLeft(topLeft, new Vector2(100, 50), new Vector2(20, -30));
        Assert.Equal(new Rect(20, 30, 100, 50), topLeft.ScreenRect);

        var band = UiFactory.Element(canvas, "Band");
        band.Transform.LocalScale = new Vector3(2, 2, 1);
        UIRectHelpers.StretchHorizontally(band, 80, 100);
        // The band's centre sits 100 above the canvas centre, at 640 - 100 = 540, so its top is
        // 540 - 40 = 500. The height on screen is 80 in spite of the scale of 2 set before.
        Assert.Equal(new Rect(0, 640 - 100 - 40, 720, 80), band.ScreenRect);

        // Anchored at the lower left corner of topLeft, which is 20 from the left and 30 + 50 = 80
        // from the top. Measured from the canvas centre with y upwards, that is (-340, 560).
        var marker = UiFactory.Element(topLeft, "Marker").At(new Vector2(0, 0), Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new Vector2(20 - 360, 640 - 80), UIRectHelpers.WorldToLocalPoint(marker, canvas.RectTransform));
    }

    private NavigationListener Listener(string gameEvent, int pathId = 0)
    {
        var target = new SceneObject("Target");
        // Kept inactive while it is put together, so the listener first becomes active with its
        // event name, path id and persistent listener in place.
        target.SetActive(false);
        target.AddComponent<RectTransform>();
        var listener = target.AddComponent<NavigationListener>();
        listener.GameEvent = gameEvent;
        listener.navigationPathId = new NavigationPathId(pathId);
        listener.rectEvent!.AddPersistentListener(_raised.Add);
        target.SetActive(true);
        return listener;
    }
}
