using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game_service.records;

namespace game.shop.heroshop;

/// <summary>
/// One hero of a hero shop: the hero's card drawn from shapes and text, its price with the currency's icon (or the
/// store's price), a buy button, and an owned band once the player has the hero.
/// </summary>
public sealed class HeroShopTile : Component
{
    public static readonly Vector2 kSize = new(HeroesCardLook.kSize.X + 12, HeroesCardLook.kSize.Y + 64);

    private HeroesCardManager _card = null!;
    private TextLabel _price = null!;
    private SceneObject _owned = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>The shop entry shown with its price entry; none while the tile is hidden.</summary>
    public HeroShopData? Entry { get; private set; }

    public bool Owned => Entry?.heroData.mkstatus == 1;

    public static HeroShopTile Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var root = UiFactory.Element(parent, "Hero shop entry").At(new Vector2(0, 1), topLeft, kSize);
        var tile = root.SceneObject.AddComponent<HeroShopTile>();
        tile._card = HeroesCardLook.Build(root, Vector2.Zero);
        tile._price = UiFactory.Label(root, string.Empty, 20, look.Header);
        tile._price.bold = true;
        tile._price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(kSize.X, 26));
        tile.BuyButton = UiFactory.Button(root, "Buy", "Buy", look.Button, look with { FontSize = 20 });
        tile.BuyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(kSize.X - 16, 32));
        var band = UiFactory.Image(root, "Owned", new Color(20, 20, 30, 200), 16);
        band.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(kSize.X - 12, 44));
        var bandText = UiFactory.Label(band, "OWNED", 26, new Color(120, 230, 150));
        bandText.bold = true;
        bandText.RectTransform.Fill();
        tile._owned = band.SceneObject;
        root.SceneObject.SetActive(false);
        return tile;
    }

    /// <summary>Shows the entry; the store's price text stands for a store-priced entry when the store named one.</summary>
    public void Show(HeroShopData entry, string? storePrice, bool usable)
    {
        Entry = entry;
        SceneObject.SetActive(true);
        if (Hero.FromRemote(entry.heroData) is { } hero)
        {
            _card.Setup(hero, showUsing: false);
        }
        var price = entry.priceData;
        _price.text = price is null ? "Not priced"
            : price.packageID.Length > 0 ? storePrice ?? RewardTexts.Price(price.price, price.currency)
            : RewardTexts.Price(price.price, price.currency);
        _owned.SetActive(Owned);
        BuyButton.interactable = usable && !Owned && price is not null;
    }
}
