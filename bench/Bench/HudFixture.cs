using System.Numerics;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// The match HUD of a full board: fifteen units, each with a world-follow canvas holding a star label and a mana
/// bar, under a main camera; and a screen canvas with a deck bar of five buttons and a gold counter.
/// </summary>
public sealed class HudFixture
{
    public const int Slots = 15;

    private readonly SceneObject[] _units = new SceneObject[Slots];
    private readonly Image[] _mana = new Image[Slots];
    private int _frame;

    public HudFixture()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, 20);
        for (var i = 0; i < Slots; i++)
        {
            _units[i] = new SceneObject("Unit " + i);
            _units[i].Transform.LocalPosition = SlotPosition(i, 0);
            var hud = _units[i].AddChild("Hud");
            hud.AddComponent<RectTransform>().sizeDelta = new Vector2(90, 40);
            var canvas = hud.AddComponent<Canvas>();
            canvas.renderMode = CanvasRenderMode.WorldFollow;
            canvas.followOffset = new Vector3(0, 1, 0);
            var stars = UiFactory.Label(canvas, "★★★", 18, new Color(255, 210, 60));
            stars.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(90, 20));
            var back = UiFactory.Image(canvas, "Mana back", new Color(20, 20, 40), 4);
            back.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(80, 12));
            _mana[i] = UiFactory.Image(back, "Mana", new Color(70, 130, 255), 4);
            _mana[i].RectTransform.Fill(1, 1, 1, 1);
            _mana[i].type = ImageType.Filled;
        }
        var look = UiLook.Default;
        var screen = UiFactory.Canvas("Match HUD");
        var deck = UiFactory.Image(screen, "Deck bar", look.Panel, 12);
        deck.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(680, 140));
        for (var i = 0; i < 5; i++)
        {
            UiFactory.Button(deck, "Card " + i, (i + 2) + "", look.Button, look).GetComponent<RectTransform>()!
                .At(new Vector2(0, 0.5f), new Vector2(20 + i * 130, 0), new Vector2(120, 120));
        }
        var gold = UiFactory.Label(screen, "1250", 36, look.Header);
        gold.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 50));
    }

    /// <summary>Moves every unit a little and fills its mana, as a frame of a match does.</summary>
    public void Advance()
    {
        _frame++;
        for (var i = 0; i < Slots; i++)
        {
            _units[i].Transform.LocalPosition = SlotPosition(i, _frame);
            _mana[i].fillAmount = (_frame + i * 7) % 100 / 100f;
        }
    }

    private static Vector3 SlotPosition(int slot, int frame) =>
        new(slot % 5 * 2 - 4 + MathF.Sin(frame * 0.05f + slot) * 0.2f, slot / 5 * 2 - 2, 0);
}
