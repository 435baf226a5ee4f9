namespace Engine.RaylibHost;

/// <summary>The draw passes of a frame, in drawing order. New passes (UI canvas, effects) are added here, one line each.</summary>
public static class DrawPasses
{
    /// <param name="uiFonts">The UI glyph atlases the UI pass draws and measures with.</param>
    public static IReadOnlyList<IDrawPass> CreateDefault(UiFontAtlas uiFonts) =>
    [
        new RenderTargetPass(),
        new WorldPass(),
        new ParticlePass(),
        new LinePass(),
        new WorldLabelPass(),
        new VignettePass(),
        new ScreenTextPass(),
        new UiPass(uiFonts),
        new OverlayPass(),
    ];
}
