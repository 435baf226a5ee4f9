/*
 * Holds the key table, built once at type initialisation, that InputFeed.Poll walks each frame to
 * copy key states; a key without a pair here gets no state from that loop.
 */
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>The engine's keys and the Raylib keys that feed them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey RaylibKey)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.F1, KeyboardKey.F1),
            (Key.F2, KeyboardKey.F2),
            (Key.F3, KeyboardKey.F3),
            (Key.F12, KeyboardKey.F12),
        };
        // Holds only while both enums number the letters consecutively: i = 2 pairs Key.A + 2 with
        // KeyboardKey.C.
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }
        // Digits rely on the same consecutive numbering, with i = 9 reaching KeyboardKey.Nine.
        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        return pairs.ToArray();
    }
}
