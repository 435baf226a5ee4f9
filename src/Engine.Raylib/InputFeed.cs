using System.Text;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Copies the window's input into its world's input before each frame: the mouse (or the scripted pointer in its
/// place) as the first touch, keys, text, wheel.
/// </summary>
internal static class InputFeed
{
    public static void Poll(VirtualScreen screen, InputState input, ScriptedPointer? scripted)
    {
        input.BeginFrame();
        if (scripted is not null)
        {
            input.SetPointer(scripted.Position, scripted.Held);
        }
        else
        {
            var pointer = screen.ToVirtual(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            AddCodepoint(input, codepoint);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.AddScroll(wheel);
        }
    }

    private static void AddCodepoint(InputState input, int codepoint)
    {
        if (!Rune.IsValid(codepoint))
        {
            return;
        }
        Span<char> units = stackalloc char[2];
        var count = new Rune(codepoint).EncodeToUtf16(units);
        for (var i = 0; i < count; i++)
        {
            input.AddCharacter(units[i]);
        }
    }
}
