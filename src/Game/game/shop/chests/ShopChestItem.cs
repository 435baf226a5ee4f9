using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra.meta.rewards;
using kolra.shop;
using kolra.ui.lists;
using kolra.ui.meta.rewards;
using kolra.userdata.items;

namespace game.shop.chests;

/// <summary>
/// One chest of the chest shop: the chest drawn in its own paint, its name and an info button opening the chest's tooltip (what it
/// holds, in amount ranges), above a buy button with its gold price, white while affordable and red when not. Buying
/// asks for a confirmation and goes through the backend, which takes the price and draws what the chest gives; what
/// it drew goes to the pending rewards and the reward popup shows it, while the balances the backend answered are taken
/// (its price spent, then what it drew gained, so the gain drawer counts a drawn gold) and brought into line with the backend.
/// A refused buy shows the failure message and grants nothing.
/// </summary>
public sealed class ShopChestItem : BaseUIData<ShopItemDetail>
{
    public const string kInfoName = "Chest info";

    public static readonly Vector2 kSize = new(220, 236);

    public RectTransform picture = null!;
    public UIReward reward = null!;
    public TextLabel priceText = null!;
    public Button buyButton = null!;
    public ShopItemDetail? detail;

    private readonly ShopWork _work = new();
    private PriceRecolouring? _recolouring;

    /// <summary>Completes when every purchase step this chest started has ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>The reward popup that showed what the last buy drew; none before.</summary>
    public UIRewardPopup? Shown { get; private set; }

    public int Price => (int)(detail?.price.value ?? 0);

    public static ShopChestItem Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Chest", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        back.SceneObject.SetActive(false);
        var item = back.SceneObject.AddComponent<ShopChestItem>();
        item.picture = UiFactory.Element(back, "Picture").At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(104, 104));
        item.reward = back.SceneObject.AddComponent<UIReward>();
        item.reward.nameText = UiFactory.Label(back, string.Empty, 22, look.Text, name: "Name");
        item.reward.nameText.bold = true;
        item.reward.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -126), new Vector2(200, 30));
        item.reward.infoButton = UiFactory.Button(back, kInfoName, "i", look.Button, look with { FontSize = 20 });
        item.reward.infoButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-8, -8), new Vector2(34, 34));
        item.reward.infoButton.Clicked += item.reward.OnInfoClick;
        item.buyButton = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        var face = item.buyButton.GetComponent<RectTransform>()!;
        face.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(180, 48));
        (_, var gold, item.priceText) = ShopFaces.CurrencyPrice(face, "Gold price");
        ItemIcon.Draw(gold, ItemType.IGC, 28);
        back.SceneObject.SetActive(true);
        return item;
    }

    public override void SetData(ShopItemDetail chest)
    {
        detail = chest;
        ItemIcon.Clear(picture);
        RewardIconArt.Chest(picture, ChestLooks.For(ChestAsset.Ins?.Find(chest.contentId)?.name));
        reward.SetData(new RewardEntry(new ChestReward { id = chest.contentId }));
        priceText.text = Price.ToString(CultureInfo.InvariantCulture);
        UpdateEnoughCurrency();
    }

    public void UpdateEnoughCurrency()
    {
        if (detail is not null)
        {
            priceText.color = PriceIcon.Colour(PriceCurrency.IGC, Price);
        }
    }

    /// <summary>Asks for a confirmation when the player holds the price, else tells what is missing.</summary>
    public void BuyChest()
    {
        if (detail is not { } chest)
        {
            return;
        }
        if (GameGlobals.HasEnoughCurrency(PriceCurrency.IGC, Price))
        {
            ShopDialogs.Confirm(() => _work.Track(Buying(chest.contentId)));
        }
        else
        {
            ShopDialogs.NotEnough();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (_recolouring ??= new PriceRecolouring(UpdateEnoughCurrency)).Enable();
        buyButton.Clicked += BuyChest;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _recolouring?.Disable();
        buyButton.Clicked -= BuyChest;
    }

    private async Task Buying(int chestId)
    {
        LoadingBuyPopup.Show();
        var result = await GameService.BuyChest(chestId);
        LoadingBuyPopup.HideInstance();
        if (result is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
            return;
        }
        foreach (var drawn in result.rewards)
        {
            GameGlobals.GrantReward((ItemType)drawn.itemId, drawn.data);
        }
        Shown = UIRewardPopup.Show();
        GameService.FollowChestBalances(result);
        await Shown.Correction;
        ShopMessages.Publish(ShopMessages.ShopCurrencyChanged);
    }
}
