namespace Engine;

/// <summary>How hosts render the current world's frame.</summary>
public static class RenderSettings
{
    /// <summary>
    /// The fraction of the virtual screen's resolution at which hosts render the world before scaling the picture up;
    /// 1 is full resolution. Lower values trade sharpness for speed on screens with many pixels.
    /// </summary>
    public static float RenderScale
    {
        get => World.CurrentStateOrNew<Scale>().value;
        set
        {
            if (!(value > 0 && value <= 1))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A render scale lies in (0, 1].");
            }
            World.CurrentState<Scale>().value = value;
        }
    }

    private sealed class Scale
    {
        public float value = 1;
    }
}
