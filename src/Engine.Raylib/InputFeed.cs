using System.Text;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Copies the window's input into <see cref="Input"/> before each frame: the mouse as the first touch, keys, text, wheel.</summary>
internal static class InputFeed
{
    public static void Poll(VirtualScreen screen)
    {
        Input.BeginFrame();
        var pointer = screen.ToVirtual(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Input.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            Input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            AddCodepoint(codepoint);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            Input.AddScroll(wheel);
        }
    }

    private static void AddCodepoint(int codepoint)
    {
        if (!Rune.IsValid(codepoint))
        {
            return;
        }
        Span<char> units = stackalloc char[2];
        var count = new Rune(codepoint).EncodeToUtf16(units);
        for (var i = 0; i < count; i++)
        {
            Input.AddCharacter(units[i]);
        }
    }
}
