/*
 * Turns an orthographic camera, placed ten units along Z and looking down -Z, from screen points
 * to rays and from world points back to the screen, and checks both against hand-worked values.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>An orthographic camera's touch rays run parallel and land where its projection puts the world points.</summary>
public sealed class OrthographicRayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rays_run_along_the_forward_from_points_spread_over_the_size_and_project_back()
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 8;
        camera.Transform.Position = new Vector3(0, 0, 10);

        // Screen y counts down from the top, so this corner is the one at world height +8.
        var corner = camera.ScreenPointToRay(new Vector2(Screen.Width, 0));
        var centre = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var near = camera.WorldToScreenPoint(new Vector3(2, 4, 5))!.Value;
        var far = camera.WorldToScreenPoint(new Vector3(2, 4, -50))!.Value;

        VectorAssert.Near(new Vector3(8 * Screen.Aspect, 8, 10), corner.Origin);
        VectorAssert.Near(-Vector3.UnitZ, corner.Direction);
        VectorAssert.Near(-Vector3.UnitZ, centre.Direction);
        VectorAssert.Near(new Vector3(near, 0), new Vector3(far, 0));
        // 640 pixels cover 8 units, so a unit is 80 pixels: x is 360 + 2 * 80 = 520 and y is 640 -
        // 4 * 80 = 320.
        VectorAssert.Near(new Vector3(360 + 2 * 640 / 8f, 640 - 4 * 640 / 8f, 0), new Vector3(near, 0));
    }
}
