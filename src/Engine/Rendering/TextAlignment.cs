/*
 * Names the text alignments; ScreenText starts with Left, TextRenderer with Center.
 */
namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
