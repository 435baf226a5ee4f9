namespace Engine;

/// <summary>A text label at the object's world position, facing the camera; size in virtual screen pixels.</summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    public float fontSize = 28;
    public TextAlignment alignment = TextAlignment.Center;
}
