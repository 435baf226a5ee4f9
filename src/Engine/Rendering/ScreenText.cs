using System.Numerics;

namespace Engine;

/// <summary>Text on the virtual screen at a pixel position (top left origin), drawn over the world.</summary>
public sealed class ScreenText : Renderer
{
    public string text = "";
    public Vector2 position;
    public float fontSize = 32;
    public TextAlignment alignment = TextAlignment.Left;
}
