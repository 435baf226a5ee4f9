using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.gacha;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.ui.widgets;

namespace game.lobby.gacha;

/// <summary>
/// The spin wheel's screen: its title and the time left; the wheel (a gold rim with lamps and one prize tile per
/// prize of the wheel, each its icon over its amount, turning around a gold hub under a red pointer at the top, the
/// won tile lit once the wheel stops); the spin points bar with a mark per point reward; the spin button with its
/// price (free while the free spin waits) and the multi-spin button with its count and price; and a close button.
/// The wheel ticks while it turns and sounds a fanfare when it stops on a big prize.
/// </summary>
public static class SpinScreenLook
{
    public const string kTitle = "Lucky wheel";
    public const string kSpin = "Spin";
    public const string kClose = "Close";
    public const string kSoundDatabase = "ui";
    public const string kSpinSound = "wheel_spin";
    public const string kBigWinSound = "wheel_big_win";

    public const int kSlots = 8;
    public const float kRimDiameter = 520;
    public const float kSlotRadius = 166;
    public const float kTileSize = 112;
    private const int kLamps = 16;
    private const float kWheelY = -400;

    private static readonly Color s_face = new(40, 36, 84);
    private static readonly Color s_tile = new(70, 64, 130);
    private static readonly Color s_tileOther = new(96, 52, 110);
    private static readonly Color s_lit = new(255, 226, 120);
    private static readonly Color s_pointer = new(224, 48, 56);

    public static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(680, 1080), look);
        root.AddComponent<GatchaPopup>();
        var countDown = GatchaLooks.Heading(panel, kTitle, look);

        var centre = UiFactory.Element(panel, "Wheel").At(new Vector2(0.5f, 1), new Vector2(0, kWheelY), Vector2.Zero);
        centre.pivot = new Vector2(0.5f, 0.5f);
        GatchaLooks.Disc(centre, Vector2.Zero, kRimDiameter + 24, GatchaLooks.kGoldDark);
        GatchaLooks.Disc(centre, Vector2.Zero, kRimDiameter, GatchaLooks.kGold);
        GatchaLooks.Disc(centre, Vector2.Zero, kRimDiameter - 40, s_face);

        var turning = UiFactory.Element(centre, "Rotator").At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        turning.SceneObject.SetActive(false);
        var wheel = turning.SceneObject.AddComponent<UISpin>();
        wheel.rotator = turning.Transform;
        wheel.drawer = new LobbySpinDrawer();
        for (var i = 0; i < kLamps; i++)
        {
            var lamp = Spoke(turning, "Lamp", i * 360f / kLamps);
            GatchaLooks.Disc(Upright(lamp, kRimDiameter / 2 - 10, 16), Vector2.Zero, 16, i % 2 == 0 ? Color.White : new Color(255, 150, 60));
        }
        for (var i = 0; i < kSlots; i++)
        {
            var slot = Spoke(turning, "Slot " + i.ToString(CultureInfo.InvariantCulture), -i * 360f / kSlots);
            var item = slot.SceneObject.AddComponent<UISpinItem>();
            item.spinController = wheel;
            var colour = i % 2 == 0 ? s_tile : s_tileOther;
            var holder = Upright(slot, kSlotRadius, kTileSize);
            var tile = UiFactory.Image(holder, "Tile", colour, kTileSize / 2);
            tile.raycastTarget = false;
            tile.RectTransform.Fill();
            item.reward = GatchaLooks.Prize(tile, kTileSize * 0.72f, look);
            var light = tile.SceneObject.AddComponent<SpinTileLight>();
            (light.item, light.tile, light.normal, light.lit) = (item, tile, colour, s_lit);
        }

        GatchaLooks.Disc(centre, Vector2.Zero, 128, GatchaLooks.kGoldDark);
        GatchaLooks.Disc(centre, Vector2.Zero, 110, GatchaLooks.kGold);
        var hub = UiFactory.Label(centre, kSpin, 30, new Color(90, 50, 10), name: "Hub");
        hub.bold = true;
        hub.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 40));
        Pointer(centre);

        wheel.spinSfx = SoundyPlayer.OfDatabase(centre, kSoundDatabase, kSpinSound);
        wheel.bigWinSfx = SoundyPlayer.OfDatabase(centre, kSoundDatabase, kBigWinSound);
        wheel.countDownTime = countDown;
        wheel.progress = SpinPointBarLook.Build<UISpinPointProgress, UISpinPointReward>(panel, -700, 520, look);
        wheel.progress.claimer = new LobbySpinPointClaimer();
        (wheel.spinButton, wheel.price) = SpinButton(panel, "Spin", new Vector2(-150, 160), look);
        (wheel.multiSpinButton, wheel.multiSpinPrice) = SpinButton(panel, "Multi-spin", new Vector2(150, 160), look);
        wheel.multiSpinText = wheel.multiSpinButton.GetComponentInChildren<TextLabel>();
        wheel.spinButton.GetComponentInChildren<TextLabel>()!.text = kSpin;

        var close = UiFactory.Button(panel, "Close", kClose, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
        turning.SceneObject.SetActive(true);
    }

    /// <summary>An empty element at the wheel's centre turned by the angle, to carry a piece around the wheel.</summary>
    private static RectTransform Spoke(RectTransform turning, string name, float degrees)
    {
        var spoke = UiFactory.Element(turning, name).At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        spoke.Transform.LocalRotation = TransformTweens.FromEuler(new Vector3(0, 0, degrees));
        return spoke;
    }

    /// <summary>A square element the radius above the spoke's centre that stays upright while the wheel turns.</summary>
    private static RectTransform Upright(RectTransform spoke, float radius, float size)
    {
        var holder = UiFactory.Element(spoke, "Upright").At(new Vector2(0.5f, 0.5f), new Vector2(0, radius), new Vector2(size, size));
        holder.SceneObject.AddComponent<KeepUpright>();
        holder.Transform.Rotation = Quaternion.Identity;
        return holder;
    }

    /// <summary>The red pointer over the top of the rim, pointing down at the prize that wins.</summary>
    private static void Pointer(RectTransform centre)
    {
        var top = kRimDiameter / 2 + 22;
        for (var i = 0; i < 5; i++)
        {
            var width = 56 - i * 12;
            var bar = UiFactory.Image(centre, "Pointer", s_pointer, i == 4 ? 4 : 3);
            bar.raycastTarget = false;
            bar.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, top - i * 11), new Vector2(width, 12));
        }
    }

    /// <summary>A spin button: its label at the top and its price below it.</summary>
    private static (Button Button, UIPrice Price) SpinButton(Component panel, string name, Vector2 position, UiLook look)
    {
        var button = UiFactory.Button(panel, name, string.Empty, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), position, new Vector2(260, 120));
        var label = button.GetComponentInChildren<TextLabel>()!;
        label.fontSize = 36;
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(240, 50));
        var price = GatchaLooks.Price(button, new Vector2(0.5f, 0), new Vector2(0, 12), 40, look);
        return (button, price);
    }
}
