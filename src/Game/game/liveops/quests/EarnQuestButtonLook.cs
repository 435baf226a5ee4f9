/*
 * Build assembles the lobby's earn-quest button from plain UI elements and returns its
 * EarnQuestButton component. A press travels from the plate's Clicked through OnClick to
 * DailyQuestPopup.Show. Nothing is kept between calls, so each call makes a separate button on the
 * page it is given.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.quests;

/// <summary>The lobby's earn-quest button: a plate with a gold box under a star and an "Earn" caption; a press opens the earn-quest popup.</summary>
public static class EarnQuestButtonLook
{
    public const string kButtonName = "Earn quests";
    public const string kCaption = "Earn";
    public static readonly Vector2 kSize = new(96, 80);

    private static readonly Color s_box = new(230, 170, 60);
    private static readonly Color s_lid = new(190, 120, 40);

    public static EarnQuestButton Build(Component page, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var plate = UiFactory.Button(page, kButtonName, string.Empty, look.Row, look);
        plate.GetComponent<RectTransform>()!.At(anchor, position, kSize);
        // The box, lid, star and caption ignore raycasts, so a press over them lands on the plate,
        // whose Clicked is wired below.
        var box = UiFactory.Image(plate, "Box", s_box, 6);
        box.raycastTarget = false;
        box.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(44, 32));
        // Placed from the box's top edge; at 50 wide over the box's 44 it overhangs 3 on each
        // side.
        var lid = UiFactory.Image(box, "Lid", s_lid, 4);
        lid.raycastTarget = false;
        lid.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(50, 12));
        var star = UiFactory.Label(box, "★", 18, Color.White, name: "Star");
        star.raycastTarget = false;
        star.RectTransform.Fill(top: 8);
        var caption = UiFactory.Label(plate, kCaption, 20, look.Header, name: "Caption");
        caption.bold = true;
        caption.raycastTarget = false;
        caption.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(90, 26));
        var button = plate.SceneObject.AddComponent<EarnQuestButton>();
        plate.Clicked += button.OnClick;
        return button;
    }
}
