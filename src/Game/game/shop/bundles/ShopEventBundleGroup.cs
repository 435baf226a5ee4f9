using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game_service;
using game_service.records;
using kolra.ui.lists;

namespace game.shop.bundles;

/// <summary>
/// The event bundle section of the shop page: the backend's bundle list as slots, and the no-bundle text while the
/// list is empty; each enable rebuilds it, and so does <see cref="ShopMessages.EventBundlesChanged"/> while enabled.
/// </summary>
public sealed class ShopEventBundleGroup : Component
{
    public Transform itemTrans = null!;
    public TextLabel noEventText = null!;
    public readonly UIListContainer<BundleEventData, ShopEventBundleItem> bundleList = new();

    private Action<GameManager>? _changed;

    /// <summary>Completes when every read and purchase step of the slots has ended.</summary>
    public Task Settled => Task.WhenAll(bundleList.UIList.Select(static slot => slot.Settled));

    public void Refresh()
    {
        noEventText.SceneObject.SetActive(GameService.ShopEventBundleData.Count == 0);
        bundleList.SetList(itemTrans, GameService.ShopEventBundleData);
    }

    public void UpdateEventBundleUI(GameManager _) => Refresh();

    protected override void OnEnable()
    {
        Refresh();
        ShopMessages.Subscribe(ShopMessages.EventBundlesChanged, _changed ??= UpdateEventBundleUI);
    }

    protected override void OnDisable()
    {
        if (_changed is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.EventBundlesChanged, _changed);
        }
    }
}
