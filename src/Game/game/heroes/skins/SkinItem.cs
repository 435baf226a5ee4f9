using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game_service;
using kolra;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.skins;

/// <summary>
/// One skin's page of the skins tab: its icon in the plain frame, or in the topic's frame over the topic's background
/// for a seasonal skin, its name, and the buy button, the equip button or the equipped mark. The buy button shows the
/// backend's offer for the skin (a currency price or the store package of the skin's rarity).
/// </summary>
public sealed partial class SkinItem : Component
{
    /// <summary>The shop rarities whose skins are sold here.</summary>
    public const int kMinSaleRarity = 1;
    public const int kMaxSaleRarity = 2;

    public SceneObject? defaultFrame;
    public SceneObject? specialFrame;
    public Image? iconSkinDefault;
    public Image? iconSkin;
    public Image? bgSkin;
    public TextLabel? nameSkin;
    public SceneObject? equipBtn;
    public SceneObject? equipedObj;
    public SceneObject? buyBtn;
    public ShopBuyButton? buyButton;

    /// <summary>The store products of the skin packages, by shop rarity from 1.</summary>
    public List<string> lsPackageID = new();

    public SkinsTab? parentTab;
    public SkinConfig? curSkinConfig;
    public int serverID;

    public int SkinID => curSkinConfig?.idSkin ?? GameGlobals.DefaultSkinId;

    public bool IsEquipped => parentTab?.EquippedSkinId == SkinID;

    public void SetUp(int heroServerId, SkinConfig config, SkinsTab tab)
    {
        serverID = heroServerId;
        curSkinConfig = config;
        parentTab = tab;
        if (nameSkin is not null)
        {
            nameSkin.text = TextHelpers.Translate(config.nameSkin, false);
        }
        var special = config.topic != SkinTopic.Default;
        defaultFrame?.SetActive(!special);
        specialFrame?.SetActive(special);
        var target = special ? iconSkin : iconSkinDefault;
        if (target is not null)
        {
            target.sprite = Sprite.Of(config.icon);
        }
        if (special && bgSkin is not null)
        {
            bgSkin.sprite = Sprite.Of(GameConfig.Ins?.heroSkinBg.Find(entry => entry.topic == config.topic)?.background);
        }
        UpdateUI();
    }

    /// <summary>
    /// Shows the buy button, the equip button or the equipped mark by ownership and the backend's offers; on the device
    /// alone a skin not owned shows a price of 0 gold, since its buy is free there.
    /// </summary>
    public void UpdateUI()
    {
        var equipped = IsEquipped;
        var isDefault = SkinID == GameGlobals.DefaultSkinId;
        if (!GlobalConfig.StoreRemoteData)
        {
            var owned = parentTab?.skinSave?.ownedSkinIds.Contains(SkinID) ?? isDefault;
            Show(buy: !owned, equip: owned && !equipped, equippedMark: equipped);
            if (!owned)
            {
                buyButton?.Setup(SkinID.ToString(System.Globalization.CultureInfo.InvariantCulture), (int)PriceCurrency.IGC, 0, null);
            }
            return;
        }
        var ownedOnServer = isDefault || GameService.InventoryHeroSkinData.Exists(skin => skin.heroSkinID == SkinID);
        var offer = isDefault || GameService.ShopHeroSkinData.Count == 0 ? null : Offer;
        var rarity = GameService.ShopHeroSkinConfig.Find(entry => entry.heroSkinID == SkinID)?.rarity ?? 0;
        var forSale = offer is not null && rarity is >= kMinSaleRarity and <= kMaxSaleRarity;
        Show(buy: forSale, equip: ownedOnServer && !equipped, equippedMark: equipped);
        if (forSale)
        {
            var product = offer!.currency == (int)PriceCurrency.IAP && rarity - 1 < lsPackageID.Count ? lsPackageID[rarity - 1] : null;
            buyButton?.Setup(SkinID.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.currency, offer.price, product);
        }
    }

    /// <summary>The hero's offer of this skin in the tab's shop list; none when it is not on sale.</summary>
    public ShopHeroSkinData? Offer => parentTab?.skinShopData.Find(skin => skin.heroSkinID == SkinID);

    public void Equip()
    {
        if (curSkinConfig is not null)
        {
            parentTab?.EquipSkin(curSkinConfig);
        }
    }

    public void Review()
    {
        if (curSkinConfig is not null)
        {
            parentTab?.PreviewSkin(curSkinConfig);
        }
    }

    /// <summary>Owns, equips and previews the skin.</summary>
    public void Buy()
    {
        if (curSkinConfig is not null)
        {
            parentTab?.ApplyBoughtSkin(curSkinConfig);
        }
    }

    private void Show(bool buy, bool equip, bool equippedMark)
    {
        buyBtn?.SetActive(buy);
        equipBtn?.SetActive(equip);
        equipedObj?.SetActive(equippedMark);
    }

    protected override void Awake()
    {
        if (buyButton is not null)
        {
            buyButton.BuyByCurrency = (_, currency, _) => BuySkin_Click(currency);
            buyButton.BuyByIAP = package => BuySkin_Click((int)PriceCurrency.IAP);
        }
    }

    protected override void OnDestroy() => _purchase?.Stop();
}
