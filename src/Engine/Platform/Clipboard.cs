namespace Engine.Platform;

/// <summary>The current world's clipboard; a world starts with a <see cref="MemoryClipboard"/>, and a window host sets its own.</summary>
public static class Clipboard
{
    public static IClipboard Device
    {
        get => World.CurrentState<Holder>().device;
        set => World.CurrentState<Holder>().device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string Text
    {
        get => Device.Text;
        set => Device.Text = value ?? string.Empty;
    }

    private sealed class Holder
    {
        public IClipboard device = new MemoryClipboard();
    }
}
