using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.gacha;
using game.shop;
using game.shop.currencies;
using kolra.data.definitions;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.userdata.currencies;

namespace game.liveops.events.luckyspin;

/// <summary>
/// Draws the event's lucky wheel: a gold rim around a disc whose twelve slots turn about its centre (each upright, with
/// its prize drawn and its amount, and a glowing ring that lights when won), a hub, the pointer at the top, the token
/// and ticket spin buttons with their prices, the spin points bar under them, and the information button that opens the
/// prize list.
/// </summary>
public static class LuckySpinWheelLook
{
    public const string kTokenButton = "Spin for tokens";
    public const string kTicketButton = "Spin for a ticket";
    public const string kPrizesButton = "Prizes";
    public const float kSlotAngle = 360f / UISpinOnline.kSlots;

    /// <summary>The height under the wheel the spin buttons and the spin points bar take.</summary>
    public const float kBelowWheel = 280;

    private const float kBarGap = 134;
    private const float kBarWidth = 560;

    private static readonly Color s_rim = new(214, 150, 30);
    private static readonly Color s_disc = new(46, 34, 82);
    private static readonly Color[] s_slots = [new(92, 52, 140), new(60, 82, 150)];
    private static readonly Color s_lit = new(255, 214, 90, 200);
    private static readonly Color s_pointer = new(235, 60, 60);

    /// <summary>Builds the wheel of the given diameter centred in the holder, its spin covering the tab's tabs; the wheel's components start once the holder shows.</summary>
    public static UISpinOnline Build(RectTransform holder, float diameter, EventTab tab)
    {
        var look = UiLook.Default;
        var active = holder.SceneObject.ActiveSelf;
        holder.SceneObject.SetActive(false);
        var rim = UiFactory.Image(holder, "Rim", s_rim, diameter / 2);
        rim.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(diameter, diameter));
        var wheel = rim.SceneObject.AddComponent<UISpinOnline>();
        UiFactory.Image(rim, "Disc", s_disc, diameter / 2 - 12).RectTransform.Fill(12, 12, 12, 12);
        var rotator = UiFactory.Element(rim, "Rotator").Fill(12, 12, 12, 12);
        wheel.rotator = rotator.Transform;
        wheel.spinItems = [.. Enumerable.Range(0, UISpinOnline.kSlots).Select(slot => Slot(rotator, slot, diameter / 2 - 60, wheel))];
        var hub = UiFactory.Image(rim, "Hub", s_rim, 44);
        hub.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 88));
        UiFactory.Image(hub, "Core", s_pointer, 32).RectTransform.Fill(12, 12, 12, 12);
        var pointer = UiFactory.Image(rim, "Pointer", s_pointer, 6);
        pointer.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, 24), new Vector2(24, 44));
        wheel.cursor = pointer.Transform;

        (wheel.spinButton, wheel.price, wheel.tokenPriceText) = SpinButton(holder, kTokenButton, ItemType.TokenEvent, EventToken.CurrencyName, new Vector2(-170, -diameter - 24), look);
        (wheel.spinButton2nd, wheel.price2nd, wheel.ticketPriceText) = SpinButton(holder, kTicketButton, ItemType.LuckySpinTicket, LuckySpinTicket.CurrencyName, new Vector2(170, -diameter - 24), look);
        var info = UiFactory.Button(holder, kPrizesButton, "i", new Color(70, 120, 190), look);
        info.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(diameter / 2 + 10, 0), new Vector2(60, 60));
        holder.SceneObject.AddComponent<LuckySpinController>().RewardInfoBtn = info;
        wheel.progress = SpinPointBarLook.Build<UISpinPointProgressOnline, UISpinPointRewardOnline>(holder, -diameter - kBarGap, kBarWidth, look);
        wheel.halloweenTab = tab;
        wheel.spinSfx = SoundyPlayer.OfDatabase(rim, "ui", "popup");
        wheel.winSfx = SoundyPlayer.OfDatabase(rim, "ui", "reward");
        holder.SceneObject.SetActive(active);
        return wheel;
    }

    /// <summary>
    /// Slot <paramref name="slot"/>: a spoke from the centre turned by its share of the turn, holding the slot's tile at
    /// the rim's side; the tile stays upright while the wheel turns.
    /// </summary>
    private static UISpinItemOnline Slot(RectTransform rotator, int slot, float radius, UISpinOnline wheel)
    {
        var spoke = UiFactory.Element(rotator, "Slot " + slot.ToString(CultureInfo.InvariantCulture)).At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slot * kSlotAngle * MathF.PI / 180);
        var item = spoke.SceneObject.AddComponent<UISpinItemOnline>();
        item.spinController = wheel;
        var tile = UiFactory.Image(spoke, "Tile", s_slots[slot % 2], 42);
        tile.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, radius), new Vector2(84, 84));
        tile.SceneObject.AddComponent<UprightOnScreen>();
        var glow = UiFactory.Image(tile, "Highlight", s_lit, 48);
        glow.RectTransform.Fill(-6, -6, -6, -6);
        glow.raycastTarget = false;
        var anim = glow.SceneObject.AddComponent<UiTweenAnimation>();
        (anim.duration, anim.fromAlpha, anim.toAlpha, anim.ease) = (1.2f, 0.2f, 1, Ease.OutBounce);
        glow.SceneObject.SetActive(false);
        item.highlightAnim = anim;
        item.icon = UiFactory.Image(tile, "Icon", Color.White);
        item.icon.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(42, 42));
        item.icon.SceneObject.SetActive(false);
        item.iconArt = UiFactory.Element(tile, "Prize").At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(42, 42));
        item.text = UiFactory.Label(tile, string.Empty, 20, Color.White, name: "Amount");
        item.text.bold = true;
        item.text.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(84, 26));
        return item;
    }

    private static (Button Button, UIPrice Price, TextLabel Amount) SpinButton(RectTransform holder, string name, ItemType kind, string currency, Vector2 at, UiLook look)
    {
        var button = UiFactory.Button(holder, name, string.Empty, look.Button, look);
        var rect = button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), at, new Vector2(300, 90));
        rect.pivot = new Vector2(0.5f, 1);
        UiFactory.Label(button, name, 24, Color.White, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(290, 36));
        var icon = UiFactory.Element(button, "Currency").At(new Vector2(0.5f, 0), new Vector2(-26, 8), new Vector2(36, 36));
        ItemIcon.Draw(icon, kind, 36);
        var amount = UiFactory.Label(button, string.Empty, 28, Color.White, TextAnchor.MiddleLeft, "Price");
        amount.bold = true;
        amount.RectTransform.At(new Vector2(0.5f, 0), new Vector2(30, 8), new Vector2(80, 36));
        var price = button.SceneObject.AddComponent<UIPrice>();
        price.currencyId = new CurrencyId(GameDefinitionAsset.Ins?.FindCurrencyByName(currency)?.id ?? -1);
        return (button, price, amount);
    }
}
