namespace Engine.Platform;

/// <summary>A clipboard held in memory: the headless form, whose text lives as long as its world.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}
