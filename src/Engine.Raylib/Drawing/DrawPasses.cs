namespace Engine.RaylibHost;

/// <summary>The draw passes of a frame, in drawing order. New passes (UI canvas, effects) are added here, one line each.</summary>
public static class DrawPasses
{
    public static IReadOnlyList<IDrawPass> CreateDefault() =>
    [
        new RenderTargetPass(),
        new WorldPass(),
        new ParticlePass(),
        new LinePass(),
        new WorldLabelPass(),
        new VignettePass(),
        new ScreenTextPass(),
        new UiPass(),
        new OverlayPass(),
    ];
}
