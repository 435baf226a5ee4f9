using Backend.Contract.Records;
using Engine;
using game_service;
using kolra.ui.lists;
using kolra.ui.popups;

namespace game.liveops.events.luckyspin;

/// <summary>The event wheel's prize list: one row per entry of the backend's lucky spin configuration, with its amount and chance.</summary>
public sealed class LuckySpinRewardInfoPopup : BasePopup
{
    public const string kPopupName = "events/lucky-spin-info";

    public Transform? luckySpinTrans;
    public UIListContainer<LuckySpinItem, SpinRewardItem> listContainer = new();
    public List<LuckySpinItem> items = [];

    /// <summary>Queues the prize list, registering its look on first use.</summary>
    public static LuckySpinRewardInfoPopup? Show()
    {
        LuckySpinRewardInfoPopupLook.RegisterOnce();
        return Show<LuckySpinRewardInfoPopup>(kPopupName);
    }

    protected override void OnShow()
    {
        base.OnShow();
        items = [];
        if (GameService.LuckySpinInfo is { } wheel)
        {
            var count = new[] { UISpinOnline.kSlots, wheel.itemId.Count, wheel.itemData.Count, wheel.itemProbility.Count }.Min();
            for (var k = 0; k < count; k++)
            {
                items.Add(new LuckySpinItem { itemId = wheel.itemId[k], itemData = wheel.itemData[k], itemProbility = wheel.itemProbility[k] });
            }
        }
        listContainer.SetList(luckySpinTrans, items);
    }
}
