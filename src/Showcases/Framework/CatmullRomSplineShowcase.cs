/*
 * Sends a ball round a closed curve through four corner points and counts its laps. Build creates
 * the points, draws the curve through the DrawLine callback, then hands the spline to the ball's
 * controller, which does the moving. The CountLaps routine runs on the ball and watches its
 * segment number; the waits read the shared lap count it raises.
 */
using System.Collections;
using System.Numerics;
using Engine;
using kolra.util;

namespace Showcases.Framework;

/// <summary>A ball circling a looping four-point Catmull-Rom spline for ever; the curve is drawn as its preview lines.</summary>
public sealed class CatmullRomSplineShowcase : Showcase
{
    private static readonly Vector3[] s_corners = [new(-3, 0, -2), new(3, 0, -3.5f), new(3.5f, 0, 2.5f), new(-2.5f, 0, 3)];

    private CatmullRomSplineController? _ball;
    private int _laps;

    public override string Name => "framework/catmull-rom";

    public override string Description => "A ball circling a looping Catmull-Rom curve, drawn as its preview lines.";

    public override void Build(Scene scene)
    {
        // Cleared so that laps left from an earlier Build cannot satisfy the waits.
        _laps = 0;
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 17, 12);
        camera.Transform.LookAt(Vector3.Zero);

        var spline = new SceneObject("Spline").AddComponent<CatmullRomSpline>();
        for (var i = 0; i < s_corners.Length; i++)
        {
            var point = spline.SceneObject.AddChild($"Point {i}").AddComponent<Point>();
            point.Transform.Position = s_corners[i];
            var marker = point.SceneObject.AddComponent<ShapeRenderer>();
            marker.size = new Vector3(0.4f);
            marker.color = Color.Yellow;
        }
        // Comes after the loop, since the preview needs the points to be there.
        spline.DrawSegmentPreview(DrawLine);

        _ball = new SceneObject("Ball").AddComponent<CatmullRomSplineController>();
        _ball.smoothTime = 0.05f;
        // Starts on the first corner, so the first target is expected to be step 1 and not step 0,
        // where the ball already stands.
        _ball.Transform.Position = s_corners[0];
        var body = _ball.SceneObject.AddComponent<ShapeRenderer>();
        body.shape = ShapeKind.Sphere;
        body.size = new Vector3(0.6f);
        body.color = Color.Orange;

        AddTitle("Catmull-Rom spline", 140, 56);
        var lapText = AddTitle("", 220, 32);

        Step("follow the spline", () =>
        {
            _ball.SetSpline(spline);
            // Started after SetSpline, so the routine's first reading belongs to this spline.
            _ball.StartRoutine(CountLaps(_ball, lapText));
        });
        Assert("the first target is step 1 of segment 0", () => (_ball.currentSegment, _ball.currentStep) == (0, 1));
        WaitUntil("one lap", () => _laps >= 1, maxFrames: 1200);
        WaitUntil("a second lap", () => _laps >= 2, maxFrames: 1200);
        Assert("it keeps circling", () => !CatmullRomSpline.IsNoPosition(_ball.targetPosition));
    }

    private IEnumerator CountLaps(CatmullRomSplineController ball, ScreenText lapText)
    {
        var lastSegment = ball.currentSegment;
        while (true)
        {
            // A lap ends when the segment goes from the last, 3, to 0 between two frames. Starting
            // in segment 0 does not count, because the previous value is then 0 as well.
            if (lastSegment == s_corners.Length - 1 && ball.currentSegment == 0)
            {
                _laps++;
            }
            lastSegment = ball.currentSegment;
            lapText.text = $"laps: {_laps}";
            // Waits one frame; the loop has no end of its own.
            yield return null;
        }
    }

    private static void DrawLine(Vector3 from, Vector3 to)
    {
        var line = new SceneObject("Curve").AddComponent<ShapeRenderer>();
        // A box is centred on its position, so it sits at the midpoint, faces the far end and is
        // as long in Z as the gap. From z 0 to z 2 it lies at 1 with length 2.
        line.Transform.Position = (from + to) / 2;
        line.Transform.LookAt(to);
        line.size = new Vector3(0.08f, 0.08f, Vector3.Distance(from, to));
        line.color = Color.White;
    }
}
