using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>The system clipboard of the open window.</summary>
public sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? string.Empty;
        set => Raylib.SetClipboardText(value);
    }
}
