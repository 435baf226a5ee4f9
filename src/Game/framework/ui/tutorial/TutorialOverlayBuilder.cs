/*
 * Assembles the tutorial overlay's object tree and wires its parts into the manager that drives
 * them. Build creates the canvas and a container filling it, then the focus, the hand and the
 * instruction in that order, so later parts draw over earlier ones. The manager converts screen
 * points through the focus's parent, so that container must go on covering the whole overlay.
 * Piece attaches rectangles to the focus frame's edges, and Shape places the hand's rounded parts
 * around its fingertip.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// Builds the tutorial overlay in the default look on a canvas above the match screens, with its
/// <see cref="TutorialManager"/>: the focus mask (a clear frame with a bright border, the screen around it dimmed),
/// the pointing hand drawn from rounded shapes with a ripple at its fingertip, and the instruction panel near the top
/// with its tap-to-continue hint over a screen-wide tap catcher. Every part starts hidden.
/// </summary>
public static class TutorialOverlayBuilder
{
    public const int kSortingOrder = 40;
    public const string kContinueText = "Tap to continue";

    /// <summary>Far enough to cover the screen from any frame position.</summary>
    private const float kReach = 1400;

    private static readonly Color s_dim = new(0, 0, 0, 150);
    private static readonly Color s_border = new(255, 214, 90);
    private static readonly Color s_skin = new(255, 250, 240);
    private static readonly Color s_outline = new(40, 34, 30);
    private static readonly Color s_ripple = new(255, 214, 90, 120);

    public static TutorialManager Build()
    {
        var canvas = UiFactory.Canvas("Tutorial overlay", kSortingOrder);
        // The manager sits on the canvas object, outside the parts that get hidden, so hiding them
        // does not deactivate it.
        var manager = canvas.SceneObject.AddComponent<TutorialManager>();
        var container = UiFactory.Element(canvas, "Container").Fill();
        manager.focus = BuildFocus(container);
        manager.hand = BuildHand(container);
        manager.instruction = BuildInstruction(container);
        // Hiding deactivates the frame together with its dim pieces, so they block no touches
        // until a step focuses something.
        manager.focus.Hide();
        manager.hand.Hide();
        manager.instruction.Hide();
        return manager;
    }

    private static UITutorialFocus BuildFocus(RectTransform container)
    {
        // The centre anchor matches the centre-origin points that the manager passes in; the size
        // of 200 is only a start, overwritten on each focus.
        var frame = UiFactory.Element(container, "Focus").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        // The four dim pieces meet the frame's edges exactly, so the frame itself stays clear.
        Piece(frame, "Dim above", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(2 * kReach, kReach), s_dim, touches: true);
        Piece(frame, "Dim below", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(2 * kReach, kReach), s_dim, touches: true);
        // The side pieces stretch with the frame's height and add 0 to it, so they follow the
        // frame while it zooms. The corners are left to the pieces above and below, which are 2800
        // wide.
        Piece(frame, "Dim left", Vector2.Zero, Vector2.UnitY, new Vector2(1, 0.5f), new Vector2(kReach, 0), s_dim, touches: true);
        Piece(frame, "Dim right", Vector2.UnitX, Vector2.One, new Vector2(0, 0.5f), new Vector2(kReach, 0), s_dim, touches: true);
        const float border = 5;
        // Each border's pivot is on the edge it is anchored to, so it lies inside the frame: a
        // 200-unit frame keeps 190 clear. Borders ignore touches so that they cannot block what
        // they surround.
        Piece(frame, "Border top", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, border), s_border, touches: false);
        Piece(frame, "Border bottom", Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0), new Vector2(0, border), s_border, touches: false);
        Piece(frame, "Border left", Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f), new Vector2(border, 0), s_border, touches: false);
        Piece(frame, "Border right", Vector2.UnitX, Vector2.One, new Vector2(1, 0.5f), new Vector2(border, 0), s_border, touches: false);
        return frame.SceneObject.AddComponent<UITutorialFocus>();
    }

    private static UITutorialHand BuildHand(RectTransform container)
    {
        // With zero size, the hand's position is the fingertip itself, and the flip that makes it
        // point down mirrors the parts about that point.
        var hand = UiFactory.Element(container, "Hand").At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // A radius of half the size makes a circle; created first, it stays behind the hand.
        Shape(hand, "Ripple", Vector2.Zero, new Vector2(46, 46), 23, s_ripple);
        (string Name, Vector2 Center, Vector2 Size, float Radius)[] parts =
        [
            ("Finger", new Vector2(0, -34), new Vector2(24, 60), 12),
            ("Palm", new Vector2(8, -84), new Vector2(62, 58), 20),
            ("Knuckle 1", new Vector2(14, -58), new Vector2(18, 26), 9),
            ("Knuckle 2", new Vector2(30, -58), new Vector2(18, 26), 9),
            ("Knuckle 3", new Vector2(46, -60), new Vector2(16, 24), 8),
            ("Thumb", new Vector2(-22, -78), new Vector2(20, 34), 10),
        ];
        // Every outline first, so the skin-coloured parts join without lines between them.
        foreach (var (name, center, size, radius) in parts)
        {
            // Growing the size by 6 adds 3 on each side, and the radius grows by the same 3: the
            // finger's 24 × 60 with radius 12 becomes 30 × 66 with radius 15.
            Shape(hand, name + " outline", center, size + new Vector2(6, 6), radius + 3, s_outline);
        }
        foreach (var (name, center, size, radius) in parts)
        {
            Shape(hand, name, center, size, radius, s_skin);
        }
        return hand.SceneObject.AddComponent<UITutorialHand>();
    }

    private static UITutorialInstruction BuildInstruction(RectTransform container)
    {
        var look = UiLook.Default;
        var root = UiFactory.Element(container, "Instruction").Fill();
        // Invisible but hit by taps over the whole screen. The panel, text and hint above it turn
        // their own raycasts off, so a tap on them reaches this button too.
        var catcher = UiFactory.Image(root, "Tap catcher", new Color(0, 0, 0, 0));
        catcher.RectTransform.Fill();
        var tap = catcher.SceneObject.AddComponent<Button>();
        tap.targetGraphic = catcher;
        var panel = UiFactory.Image(root, "Panel", new Color(20, 26, 44, 230), look.Radius);
        panel.raycastTarget = false;
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(640, 170));
        var text = UiFactory.Label(panel, "", 30, look.Text, name: "Text");
        text.RectTransform.Fill(24, 24, 16, 48);
        text.wrap = true;
        text.raycastTarget = false;
        var hint = UiFactory.Label(panel, kContinueText, 22, look.Header, name: "Tap to continue");
        hint.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(400, 32));
        hint.raycastTarget = false;
        var instruction = root.SceneObject.AddComponent<UITutorialInstruction>();
        instruction.instructionText = text;
        // Passed as an object of its own so the hint can go while the instruction stays, as when a
        // focused button takes the presses.
        instruction.continueText = hint.SceneObject;
        instruction.tapCatcher = tap;
        return instruction;
    }

    /// <summary>
    /// Anchors pick an edge of the frame and the pivot picks the side: anchored at the bottom,
    /// pivot y 1 hangs the piece below the frame, while pivot y 0 lays it inside. Along a stretched
    /// axis the size is added to the frame's own, so 0 means an exact match.
    /// </summary>
    private static void Piece(RectTransform frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color color, bool touches)
    {
        var piece = UiFactory.Image(frame, name, color);
        var rect = piece.RectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = size;
        piece.raycastTarget = touches;
    }

    /// <summary>
    /// The centre is an offset from the parent's centre. Raycasts are off because the hand lies
    /// over the target, whose presses must get through.
    /// </summary>
    private static void Shape(RectTransform parent, string name, Vector2 center, Vector2 size, float radius, Color color)
    {
        var shape = UiFactory.Image(parent, name, color, radius);
        shape.RectTransform.At(new Vector2(0.5f, 0.5f), center, size);
        shape.raycastTarget = false;
    }
}
