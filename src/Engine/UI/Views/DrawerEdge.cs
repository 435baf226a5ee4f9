namespace Engine.UI;

/// <summary>The screen edge a drawer slides in from.</summary>
public enum DrawerEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
