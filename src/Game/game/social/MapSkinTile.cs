/*
 * Shows one map skin as a small card and decides what its button says and whether it can be
 * pressed. Build lays out the parts once; Show then fills them from the skin's flags and shop
 * offer, and can be called again when either changes. Show stores ownership, use and offer first,
 * because Usable derives the button's state from them. The tile attaches no click handler itself,
 * so the owner does that through ActionButton.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.social;

/// <summary>One map skin of the skin list: a swatch of its board colours, its name, whether it is owned or in use or its price, and a buy or use button.</summary>
public sealed class MapSkinTile : Component
{
    public static readonly Vector2 kSize = new(130, 250);

    private Image _ground = null!;
    private Image _road = null!;
    private TextLabel _name = null!;
    private TextLabel _state = null!;
    private TextLabel _action = null!;
    /// <summary>
    /// Kept from the last Show so that a later call of Usable can still refuse a skin already in
    /// use.
    /// </summary>
    private bool _inUse;

    public Button ActionButton { get; private set; } = null!;

    public int SkinId { get; private set; }

    public bool Owned { get; private set; }

    /// <summary>The shop's offer of the skin; none for the default map.</summary>
    public ShopMapSkinData? Offer { get; private set; }

    public static MapSkinTile Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Map skin", look.Row, 14);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var tile = back.SceneObject.AddComponent<MapSkinTile>();
        tile._ground = UiFactory.Image(back, "Swatch", Color.White, 10);
        tile._ground.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(110, 80));
        tile._road = UiFactory.Image(tile._ground, "Road", Color.White, 6);
        tile._road.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 26));
        tile._name = UiFactory.Label(back, string.Empty, 18, look.Header);
        tile._name.bold = true;
        tile._name.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(126, 28));
        tile._state = UiFactory.Label(back, string.Empty, 17, look.Text);
        tile._state.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(126, 26));
        tile.ActionButton = UiFactory.Button(back, "Action", "Buy", look.Button, look with { FontSize = 20 });
        tile.ActionButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(110, 42));
        // The button's own label is kept because Show switches it between "Use" and "Buy".
        tile._action = tile.ActionButton.GetComponentInChildren<TextLabel>()!;
        return tile;
    }

    public void Show(int skinId, string name, MapSkinData? flags, ShopMapSkinData? offer)
    {
        (SkinId, Offer) = (skinId, offer);
        // Skin 0 counts as owned even without flags; any other skin needs flags that are active,
        // so null flags mean not owned.
        Owned = skinId == 0 || flags is { isActive: true };
        // A status of 1 counts only for an owned skin. Skin 0 with null flags is therefore owned
        // but not in use, and its button offers "Use".
        _inUse = flags?.ingameStatus == 1 && Owned;
        var palette = MapSkinBoard.PaletteOf(skinId);
        _ground.color = palette.Ground;
        _road.color = palette.Road;
        _name.text = name;
        // The first match wins: in use, owned, no offer, then the price, so an owned skin never
        // shows its price.
        _state.text = _inUse ? "In use" : Owned ? "Owned" : offer is null ? "Not sold" : RewardTexts.Price(offer.price, offer.currency) + " " + Currency(offer.currency);
        _action.text = Owned ? "Use" : "Buy";
        // Must come last, as it reads the ownership, use and offer set above.
        Usable(true);
    }

    /// <summary>
    /// Passing true only permits the button, while false always disables it. With true, an owned
    /// skin is enabled unless in use, and an unowned one needs an offer in a currency other than
    /// IAP; with no offer it stays disabled although it reads "Buy".
    /// </summary>
    public void Usable(bool usable) =>
        ActionButton.interactable = usable && (Owned ? !_inUse : Offer is { } offer && offer.currency != (int)PriceCurrency.IAP);

    private static string Currency(int currency) => currency switch
    {
        (int)PriceCurrency.IGC => "gold",
        (int)PriceCurrency.eCGC => "CGC",
        (int)PriceCurrency.eZEK => "ZEK",
        _ => string.Empty,
    };
}
