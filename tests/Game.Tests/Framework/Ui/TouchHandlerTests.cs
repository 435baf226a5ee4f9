/*
 * Tests touch on a world object by turning world points into screen positions and pressing there.
 * The constructor builds a camera, a box and its TouchHandler, and subscribes to the handler's
 * events. Names go into one shared list, which lets a test check the order across events, while
 * the touch data of moves and of the last begin are kept apart for position checks. The driver
 * plays finger 0 as the pointer, and further fingers are added by hand inside a frame.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui;

namespace Game.Tests.Framework.Ui;

/// <summary>
/// World touch on a 1-unit box at the origin seen by a main camera from above and in front, driven by the pointer
/// (finger 0) and extra fingers, frame by frame.
/// </summary>
public sealed class TouchHandlerTests : IDisposable
{
    private const int kLayer = 5;

    private readonly UiDriver _ui = new();
    private readonly Camera _camera;
    private readonly TouchHandler _handler;
    private readonly List<string> _events = [];
    private readonly List<TouchHandler.TouchData> _moves = [];
    private TouchHandler.TouchData? _began;

    public TouchHandlerTests()
    {
        // The main tag makes this the main camera. It stands at equal height and distance, so it
        // looks down at the box at 45 degrees.
        _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 6, -6);
        _camera.Transform.LookAt(Vector3.Zero);
        var box = new SceneObject("Box") { Layer = kLayer };
        box.AddComponent<BoxCollider>().size = Vector3.One;
        _handler = box.AddComponent<TouchHandler>();
        _handler.target = box;
        _handler.onTouchBegan += touch =>
        {
            _began = touch;
            _events.Add("began");
        };
        _handler.onTouchMoved += touch =>
        {
            _moves.Add(touch);
            _events.Add("moved");
        };
        _handler.onTouchEnded += _ => _events.Add("ended");
        _handler.onClick += _ => _events.Add("click");
        _handler.clickEvent += () => _events.Add("clickEvent");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A point on the box's top face, off its centre, so a reported position equal to the box's own
    /// cannot be mistaken for the point that was hit.
    /// </summary>
    private Vector2 OnBox => ScreenOf(new Vector3(0.2f, 0.5f, -0.2f));

    /// <summary>
    /// Value throws for a point that has no screen position, so a test cannot press at a
    /// meaningless place.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world) => _camera.WorldToScreenPoint(world)!.Value;

    /// <summary>Where the ray through a point's screen position meets the top of the touch plane's slab.</summary>
    private Vector3 OnPlaneTop(Vector3 world)
    {
        // The slab has thickness, so the ray meets its top before the centre height, and a hit
        // differs slightly from the world point aimed at. The distance along the ray is the height
        // to cover divided by the ray's Y: from 6 down to 1 with a Y of -0.5 it is 10.
        var ray = _camera.ScreenPointToRay(ScreenOf(world));
        var top = TouchPlane.Ins.Transform.Position.Y + TouchPlane.kSize.Y / 2;
        return ray.GetPoint((top - ray.Origin.Y) / ray.Direction.Y);
    }

    [Fact]
    public void A_resting_press_begins_at_the_object_s_position_moves_nothing_and_ends_in_a_click()
    {
        _ui.Press(OnBox);
        _ui.Frames(5);
        _ui.Release(OnBox);

        Assert.Equal(["began", "ended", "click", "clickEvent"], _events);
        // The touch begins at the object's position, not at the point under the finger, and with
        // no translation.
        Assert.Equal(Vector3.Zero, _began!.position);
        Assert.Equal(Vector3.Zero, _began.deltaTranslation);
        Assert.False(_handler.Drag || _handler.IsTouched);
    }

    [Fact]
    public void Any_move_marks_a_drag_and_the_release_raises_no_click()
    {
        _ui.Press(OnBox);
        // One pixel is enough: there is no dead zone that would still let the release count as a
        // click.
        _ui.MoveTo(OnBox + new Vector2(1, 0));
        _ui.Release(OnBox + new Vector2(1, 0));

        Assert.Equal(["began", "moved", "ended"], _events);
        // The drag mark outlasts the release, so it can still be read after the touch has ended.
        Assert.True(_handler.Drag);
    }

    [Fact]
    public void Only_the_first_finger_counts()
    {
        // First the pointer is away while finger 1 lands on the box, which must raise nothing.
        // Then the roles are swapped, and the moves of finger 1 elsewhere must neither count as a
        // move nor spoil the click.
        var away = ScreenOf(new Vector3(3, 0, 3));
        _ui.Frame(() =>
        {
            Input.SetPointer(away, true);
            Input.AddTouch(new Touch(1, OnBox, Vector2.Zero, TouchPhase.Began));
        });
        Assert.Empty(_events);
        _ui.Release(away);

        _ui.Frame(() =>
        {
            Input.SetPointer(OnBox, true);
            Input.AddTouch(new Touch(1, away, Vector2.Zero, TouchPhase.Began));
        });
        _ui.Frame(() => Input.AddTouch(new Touch(1, away + new Vector2(30, 0), new Vector2(30, 0), TouchPhase.Moved)));
        _ui.Release(OnBox);

        Assert.Equal(["began", "ended", "click", "clickEvent"], _events);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_press_over_the_interface_counts_only_when_told_to_ignore_the_interface(bool ignore, int began)
    {
        // The image covers the whole canvas, so any press is over the interface even though the
        // box lies behind it.
        var cover = UiFactory.Image(_ui.Canvas, "cover", Color.Black);
        cover.RectTransform.Fill();
        _handler.ignorePointerOverUI = ignore;

        _ui.Press(OnBox);

        Assert.Equal(began, _events.Count(static e => e == "began"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void With_the_plane_a_drag_off_the_object_keeps_moving(bool usePlane, int moves)
    {
        _handler.usePlane = usePlane;
        _ui.Press(OnBox);
        // Read after the press, because the touch sets the height at which the plane lies.
        var planeHeight = _handler.TouchPosition.Y;
        // Far outside the box: without the plane there is nothing under the finger there, so no
        // move is raised.
        var far = new Vector3(6, planeHeight, 8);

        _ui.MoveTo(ScreenOf(far));

        Assert.Equal(moves, _moves.Count);
        if (usePlane)
        {
            Assert.InRange(Vector3.Distance(OnPlaneTop(far), _moves[0].position), 0, 0.001f);
            // The drag must not lift or lower the plane, or positions would drift in height while
            // the finger moves.
            Assert.Equal(planeHeight, TouchPlane.Ins.Transform.Position.Y);
        }
    }

    [Fact]
    public void A_sensitivity_of_two_doubles_the_delta_but_not_the_touch_position()
    {
        _handler.usePlane = true;
        _handler.sensitive = 2;
        _ui.Press(OnBox);
        var start = _handler.TouchPosition;
        var to = start + new Vector3(1.5f, 0, 0.5f);

        _ui.MoveTo(ScreenOf(to));

        // The expectation uses the point on the slab's top and not the aimed point, since that is
        // where the ray lands.
        var hit = OnPlaneTop(to);
        // Only the reported delta is doubled. The touch position stays under the finger, so the
        // factor does not build up from move to move.
        Assert.InRange(Vector3.Distance((hit - start) * 2, _moves.Single().deltaTranslation), 0, 0.001f);
        Assert.InRange(Vector3.Distance(hit, _handler.TouchPosition), 0, 0.001f);
    }
}
