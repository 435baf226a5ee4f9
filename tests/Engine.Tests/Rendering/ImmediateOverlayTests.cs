/*
 * Steps a world holding one painter component and reads back the overlay items left by the latest
 * frame. The painter draws a box and a text on every update, so the item count shows whether
 * earlier frames were cleared.
 */
using Engine.UI;

namespace Engine.Tests;

/// <summary>The immediate overlay keeps what components draw in one frame, in order, and starts every frame empty.</summary>
public sealed class ImmediateOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_frame_keeps_what_was_drawn_in_it_in_order_and_the_next_frame_starts_empty()
    {
        var painter = new SceneObject("Painter").AddComponent<OverlayPainter>();

        // Two frames draw four items in total, yet only the second frame's two remain, as the text
        // "frame 2" shows.
        _host.Step(2);
        var items = World.Current!.Overlay.Items;
        Assert.Equal([OverlayItemKind.Box, OverlayItemKind.Text], items.Select(item => item.Kind));
        Assert.Equal(new Rect(10, 0, 20, 8), items[0].Area);
        Assert.Equal(("frame 2", 8f, TextAlignment.Right, Color.Yellow), (items[1].Text, items[1].FontSize, items[1].Alignment, items[1].Color));

        // A disabled painter gets no update, so the next frame stays empty.
        painter.Enabled = false;
        _host.Step();
        Assert.Empty(World.Current!.Overlay.Items);
    }

    private sealed class OverlayPainter : Component
    {
        protected internal override void Update()
        {
            var overlay = World.Require().Overlay;
            overlay.DrawBox(new Rect(10, 0, 20, 8), Color.Black, Color.White);
            overlay.DrawText(new Rect(0, 0, 30, 8), $"frame {Time.FrameCount}", 8, TextAlignment.Right, Color.Yellow);
        }
    }
}
