using System.Numerics;
using Engine;

namespace game.lobby.scenes;

/// <summary>
/// Fits the main camera to the screen: in each frame in which the screen's width differs from the last one seen, the
/// camera's orthographic size becomes height ÷ width × 7.8 ÷ (16 ÷ 9), clamped to <see cref="orthoSize"/> (minimum,
/// maximum). A 16:9 portrait screen gives 7.8, a taller one more up to the maximum, and a landscape one is raised to 7.8.
/// </summary>
public sealed class CameraScaler : Component
{
    public const float kPortraitSize = 7.8f;
    public const float kPortraitAspect = 16f / 9f;

    /// <summary>The smallest and the largest orthographic size.</summary>
    public Vector2 orthoSize = new(7.8f, 8.5f);

    private int _lastWidth;

    /// <summary>The orthographic size of a screen of that width and height within the range.</summary>
    public static float Fit(float width, float height, Vector2 range) =>
        Math.Clamp(height / width * kPortraitSize / kPortraitAspect, range.X, range.Y);

    protected override void Update()
    {
        if (Screen.Width == _lastWidth || Camera.Main is not { } camera)
        {
            return;
        }
        camera.orthographicSize = Fit(Screen.Width, Screen.Height, orthoSize);
        _lastWidth = Screen.Width;
    }
}
