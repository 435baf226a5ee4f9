/*
 * Assembles the boot screen's node tree in one pass on a single canvas: scenery and titles first,
 * then the shield row, the status line and the progress bar. Build keeps no state of its own; it
 * hands each listener node the widget it drives and returns both listeners. The status text and
 * the bar start inactive, while their listeners sit on objects that stay active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.boot;

namespace game.boot;

/// <summary>
/// The boot screen: the title in a night sky over a hill with a row of hero shields, the status line with its
/// cycling dots, and the progress bar; the status and the bar show once the boot first sends them.
/// </summary>
public static class BootScreen
{
    public const string kTaglineTerm = "TXT_TAGLINE";
    public const float kDotSeconds = 0.4f;

    private static readonly Color s_sky = new(28, 40, 82);
    private static readonly Color s_horizon = new(58, 82, 140);
    private static readonly Color s_barBack = new(14, 20, 40);
    private static readonly Color s_barFill = new(255, 186, 72);
    /// <summary>
    /// One shield is built per colour, left to right, so the array's length also sets the width of
    /// the row.
    /// </summary>
    private static readonly Color[] s_shields = [new(229, 57, 53), new(30, 136, 229), new(253, 216, 53), new(142, 36, 170), new(67, 160, 71)];

    /// <summary>Builds the screen in the active scene; the nodes listen for the loader's status and progress messages.</summary>
    public static (BootStatusNode Status, BootProgressNode Progress) Build()
    {
        var look = UiLook.Default;
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>().background = s_sky;
        var canvas = UiFactory.Canvas("Boot screen");
        UiFactory.Image(canvas, "Hill", s_horizon, 240).RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, -300), new Vector2(1000, 780));
        var title = UiFactory.Label(canvas, "Hero Defence", 96, Color.White, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(700, 130));
        UiFactory.Label(canvas, string.Empty, 34, new Color(214, 224, 246), name: "Tagline").Localized(kTaglineTerm)
            .RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(700, 50));
        BuildShields(canvas);

        var line = UiFactory.Element(canvas, "Status line").At(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(660, 50));
        var statusText = UiFactory.Label(line, "", 34, look.Text, name: "Status");
        statusText.RectTransform.Fill();
        // Hides the text only: the parent line carries the status node and its ticker, and must
        // stay active for them to run.
        statusText.SceneObject.SetActive(false);
        var status = line.SceneObject.AddComponent<BootStatusNode>();
        status.statusText = statusText;
        line.SceneObject.AddComponent<TickInterval>().interval = kDotSeconds;

        var bar = UiFactory.Image(canvas, "Progress", s_barBack, 14);
        bar.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(560, 28));
        var fill = UiFactory.Image(bar, "Fill", s_barFill, 14);
        fill.RectTransform.Fill(4, 4, 4, 4);
        // A filled image shows progress by the share of it that is drawn, so its rectangle keeps
        // its size inside the bar.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progressor = bar.SceneObject.AddComponent<ProgressAnimator>();
        progressor.image = fill;
        bar.SceneObject.SetActive(false);
        // Placed on the canvas because the bar is inactive here, and a component on it would be
        // inactive too.
        var progress = canvas.SceneObject.AddComponent<BootProgressNode>();
        progress.progressor = progressor;
        return (status, progress);
    }

    private static void BuildShields(Canvas canvas)
    {
        for (var i = 0; i < s_shields.Length; i++)
        {
            // Centres the row on x = 0: five shields give -240, -120, 0, 120 and 240. Dividing by
            // 2f keeps the half step an even count needs.
            var x = (i - (s_shields.Length - 1) / 2f) * 120;
            var rim = UiFactory.Image(canvas, "Shield", Color.Lerp(s_shields[i], Color.Black, 0.45f), 40);
            // Outer shields sit lower, following the hill: y is 40 in the middle, 22 at 120 either
            // side and 4 at 240.
            rim.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(x, 40 - Math.Abs(x) * 0.15f), new Vector2(96, 112));
            var face = UiFactory.Image(rim, "Face", s_shields[i], 34);
            face.RectTransform.Fill(8, 8, 8, 8);
            var star = UiFactory.Label(face, "★", 44, Color.White, name: "Star");
            star.RectTransform.Fill();
        }
    }
}
