/*
 * Build assembles the plate, calendar art and caption under the given page, then adds a
 * DailyQuestButton and connects the plate's click to it. The caller picks anchor and position; the
 * size is fixed.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.quests;

/// <summary>The lobby's periodic-quest button: a framed plate named after the lobby's button name, with a calendar sheet and a "Quests" caption.</summary>
public static class DailyQuestButtonLook
{
    public const string kCaption = "Quests";

    private static readonly Color s_sheet = new(246, 240, 226);
    private static readonly Color s_binding = new(214, 82, 72);

    public static DailyQuestButton Build(Component page, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var plate = UiFactory.Button(page, PeriodicQuestNames.kLobbyButtonName, string.Empty, look.Row, look);
        plate.GetComponent<RectTransform>()!.At(anchor, position, new Vector2(180, 110));
        var sheet = UiFactory.Image(plate, "Calendar", s_sheet, 8);
        // The decorations ignore pointer hits so that the plate beneath them receives the click.
        sheet.raycastTarget = false;
        // The sheet covers 10 to 64 from the plate's top and the caption 72 to 104, so they stay 8
        // apart within the height of 110.
        sheet.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(56, 54));
        var binding = UiFactory.Image(sheet, "Binding", s_binding, 6);
        binding.raycastTarget = false;
        binding.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(56, 16));
        var star = UiFactory.Label(sheet, "★", 26, look.Header, name: "Star");
        star.raycastTarget = false;
        // The top inset equals the binding's height of 16, centring the star in the visible paper.
        star.RectTransform.Fill(top: 16);
        var caption = UiFactory.Label(plate, kCaption, 24, look.Header, name: "Caption");
        caption.bold = true;
        caption.raycastTarget = false;
        caption.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(170, 32));
        var button = plate.SceneObject.AddComponent<DailyQuestButton>();
        plate.Clicked += button.DailyQuestClick;
        return button;
    }
}
