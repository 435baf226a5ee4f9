namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the screen, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>Sized by its own rectangle and placed where its object (or follow target) projects on screen.</summary>
    WorldFollow,
}
