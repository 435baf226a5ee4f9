using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game_service;
using game_service.records;
using kolra.ui.lists;

namespace game.shop.heroshop;

/// <summary>
/// The rental shop: the rent cards of the stored rental answer. A stored answer of code 0 is shown as it is; none, or
/// one of another code, is fetched again from the backend, stored and saved whatever its code, and its heroes shown
/// (none after a transport failure). It shows the stored answer again on <see cref="ShopMessages.RentShopChanged"/>.
/// </summary>
public sealed class ShopRentManager : Component
{
    public const int kBuiltCards = 4;

    public Transform shopTrans = null!;
    public UIListContainer<RemoteHeroData, HeroCardRentManager> rentList = new();

    private readonly ShopWork _work = new();
    private Action<GameManager>? _update;

    /// <summary>Completes when the fetches this shop started have ended.</summary>
    public Task Settled => _work.Settled;

    public IEnumerable<HeroCardRentManager> Cards => rentList.UIList.Where(static card => card.SceneObject.ActiveSelf);

    public static ShopRentManager Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Rental shop").At(new Vector2(0, 1), topLeft,
            new Vector2(kBuiltCards * HeroCardRentManager.kSize.X, HeroCardRentManager.kSize.Y));
        root.SceneObject.SetActive(false);
        var manager = root.SceneObject.AddComponent<ShopRentManager>();
        manager.shopTrans = root.SceneObject.Transform;
        for (var i = 0; i < kBuiltCards; i++)
        {
            HeroCardRentManager.Build(root, new Vector2(i * HeroCardRentManager.kSize.X, 0)).SceneObject.SetActive(false);
        }
        root.SceneObject.SetActive(true);
        return manager;
    }

    public void UpdateRentShop(GameManager _) => ShowStored();

    /// <summary>Shows the stored answer, or fetches it when there is none or it failed.</summary>
    public void ShowStored()
    {
        if (ShopSaveData.Ins.ShopRentData is { code: ResponseCode.SUCCESS } stored)
        {
            Bind(stored);
        }
        else
        {
            _work.Track(UpdateRentShopData());
        }
    }

    public async Task UpdateRentShopData()
    {
        var answer = await GameService.GetShopRentData();
        ShopSaveData.Ins.ShopRentData = answer;
        ShopSaveData.Ins.Save();
        Bind(answer);
    }

    protected override void OnEnable()
    {
        ShopMessages.Subscribe(ShopMessages.RentShopChanged, _update ??= UpdateRentShop);
        ShowStored();
    }

    protected override void OnDisable()
    {
        if (_update is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.RentShopChanged, _update);
        }
    }

    private void Bind(ShopRendResult answer) => rentList.SetList(shopTrans, answer.hero ?? []);
}
