/*
 * Draws one bar per sample width, its length and colour taken from the scale the scaler computes
 * for that width. Build makes the bars at once, then queues steps that show and check the scale
 * applied to the real screen. Those steps depend on the one-frame wait before them.
 */
using System.Numerics;
using Engine;
using kolra.util;

namespace Showcases.Framework;

/// <summary>
/// The render scale the scaler picks for screens of several widths, as a bar each, and the scale it set for this screen.
/// </summary>
public sealed class RenderScalerShowcase : Showcase
{
    private static readonly int[] s_widths = [720, 1080, 1250, 1440, 2160];

    public override string Name => "framework/render-scale";

    public override string Description => "The render scale picked for screens of several widths, and the one picked for this screen.";

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 12);
        camera.Transform.LookAt(Vector3.Zero);
        var scaler = new SceneObject("Render scaler").AddComponent<RenderScaler>();

        AddTitle("Render scale", 140, 56);
        var current = AddTitle("", 220, 32);
        for (var i = 0; i < s_widths.Length; i++)
        {
            var scale = scaler.RenderScaleAt(s_widths[i]);
            var y = 3 - 1.6f * i;
            var bar = new SceneObject($"{s_widths[i]} px").AddComponent<ShapeRenderer>();
            bar.size = new Vector3(6 * scale, 0.8f, 0.2f);
            // A bar is 6 * scale long and centred at -3 + 3 * scale, so its left edge stays at x =
            // -3 and only the right end moves: 3 at scale 1, 2.28 at 0.88.
            bar.Transform.Position = new Vector3(-3 + 3 * scale, y, 0);
            // Scale 1 gives 0, pure green; 0.88 gives 1, full orange.
            bar.color = Color.Lerp(Color.Green, Color.Orange, (1 - scale) / 0.12f);
            var label = bar.SceneObject.AddComponent<TextRenderer>();
            label.text = $"{s_widths[i]} px: {scale:0.000}";
            label.fontSize = 28;
        }

        // The scale is read only after this frame, once the scaler has started.
        WaitFrames("let the scaler start", 1);
        Step("show the scale it set", () => current.text = $"this screen ({Screen.Width} px) renders at {RenderSettings.RenderScale:0.000}");
        Assert("the scene's scale was set from this screen", () => RenderSettings.RenderScale == scaler.RenderScale);
        Assert("720 px renders at full scale", () => scaler.RenderScaleAt(720) == 1);
        Assert("1440 px renders at 0.88", () => MathF.Abs(scaler.RenderScaleAt(1440) - 0.88f) < 1e-6f);
    }
}
