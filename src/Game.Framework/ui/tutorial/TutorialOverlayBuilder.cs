using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// Builds the tutorial overlay in the default look on a canvas above the popups, with its
/// <see cref="TutorialManager"/>: in its container the touch lock, the focus frame (a clear frame with a bright edge,
/// the screen around it dimmed, and the lock that swallows touches while it zooms), the pointing hand drawn from
/// rounded shapes with a ripple at its fingertip and its animator, and the skip button in the top right corner; beside
/// the container, on top, the developer's skip below it. The container starts hidden and so does every part.
/// </summary>
public static class TutorialOverlayBuilder
{
    public const int kSortingOrder = PopupManager.CanvasSortingOrder + 500;
    public const string kSkipText = "Skip";

    /// <summary>Far enough to cover the screen from any frame position.</summary>
    private const float kReach = 1400;

    private static readonly Color s_dim = new(0, 0, 0, 150);
    private static readonly Color s_border = new(255, 214, 90);
    private static readonly Color s_skin = new(255, 250, 240);
    private static readonly Color s_outline = new(40, 34, 30);
    private static readonly Color s_ripple = new(255, 214, 90, 120);
    private static readonly Color s_clear = new(0, 0, 0, 0);

    public static TutorialManager Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tutorial overlay", kSortingOrder);
        canvas.SceneObject.SetActive(false);
        var container = UiFactory.Element(canvas, "Container").Fill();
        var lockTouch = UiFactory.Image(container, "Touch lock", s_clear);
        lockTouch.RectTransform.Fill();
        var focusLock = UiFactory.Image(container, "Zoom lock", s_clear);
        focusLock.RectTransform.Fill();
        focusLock.raycastTarget = false;
        var focus = BuildFocus(container);
        focus.lockTouchMask = focusLock;
        var hand = BuildHand(container);
        var skip = UiFactory.Button(container, "Skip", kSkipText, look.Row, look);
        skip.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -24), new Vector2(150, 64));
        var cheatSkip = UiFactory.Button(canvas, "Developer skip", CheatSkipButton.kText, look.SecondaryButton, look);
        cheatSkip.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -100), new Vector2(240, 64));
        var cheat = cheatSkip.SceneObject.AddComponent<CheatSkipButton>();
        cheatSkip.Clicked += cheat.Press;

        var manager = canvas.SceneObject.AddComponent<TutorialManager>();
        (manager.container, manager.lockTouchMask, manager.focus, manager.hand, manager.skipButton, manager.cheatSkipButton) =
            (container.SceneObject, lockTouch.SceneObject, focus, hand, skip, cheat);
        lockTouch.SceneObject.SetActive(false);
        focus.Hide();
        hand.Hide();
        skip.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(true);
        return manager;
    }

    private static UITutorialFocus BuildFocus(RectTransform container)
    {
        var frame = UiFactory.Element(container, "Focus").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var picture = UiFactory.Element(frame, "Frame").Fill();
        // The four dim pieces meet the frame's edges exactly, so the frame itself stays clear.
        Piece(picture, "Dim above", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(2 * kReach, kReach), s_dim, touches: true);
        Piece(picture, "Dim below", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(2 * kReach, kReach), s_dim, touches: true);
        Piece(picture, "Dim left", Vector2.Zero, Vector2.UnitY, new Vector2(1, 0.5f), new Vector2(kReach, 0), s_dim, touches: true);
        Piece(picture, "Dim right", Vector2.UnitX, Vector2.One, new Vector2(0, 0.5f), new Vector2(kReach, 0), s_dim, touches: true);
        const float border = 5;
        Piece(picture, "Border top", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, border), s_border, touches: false);
        Piece(picture, "Border bottom", Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0), new Vector2(0, border), s_border, touches: false);
        Piece(picture, "Border left", Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f), new Vector2(border, 0), s_border, touches: false);
        Piece(picture, "Border right", Vector2.UnitX, Vector2.One, new Vector2(1, 0.5f), new Vector2(border, 0), s_border, touches: false);
        var focus = frame.SceneObject.AddComponent<UITutorialFocus>();
        focus.unmaskedNode = picture.SceneObject;
        return focus;
    }

    private static UITutorialHand BuildHand(RectTransform container)
    {
        var hand = UiFactory.Element(container, "Hand").At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var figure = UiFactory.Element(hand, "Figure").At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Shape(figure, "Ripple", Vector2.Zero, new Vector2(46, 46), 23, s_ripple);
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
            Shape(figure, name + " outline", center, size + new Vector2(6, 6), radius + 3, s_outline);
        }
        foreach (var (name, center, size, radius) in parts)
        {
            Shape(figure, name, center, size, radius, s_skin);
        }
        var component = hand.SceneObject.AddComponent<UITutorialHand>();
        component.figure = figure;
        component.animator = TutorialHandAnimation.AddTo(hand.SceneObject);
        return component;
    }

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

    private static void Shape(RectTransform parent, string name, Vector2 center, Vector2 size, float radius, Color color)
    {
        var shape = UiFactory.Image(parent, name, color, radius);
        shape.RectTransform.At(new Vector2(0.5f, 0.5f), center, size);
        shape.raycastTarget = false;
    }
}
