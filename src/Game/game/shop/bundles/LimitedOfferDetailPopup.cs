using Backend.Contract.Records;
using Engine;
using game_service.records;
using kolra.ui.popups;

namespace game.shop.bundles;

/// <summary>
/// A bundle's detail: one row per position of its content and reward lists, the longer list setting the count, each
/// row with the content entry at that position and the reward entry at that position, where the lists have one.
/// </summary>
public sealed class LimitedOfferDetailPopup : BasePopup
{
    public const string kPopupName = "shop/limited-offer-detail";

    public ShopEventBundleRewardGroup rewardGroupTemplate = null!;
    public Transform contentTrans = null!;
    public BundleEventDetailData? detail;

    /// <summary>The rows built at the last show.</summary>
    public List<ShopEventBundleRewardGroup> Rows { get; } = [];

    public static LimitedOfferDetailPopup? Show(BundleEventDetailData detail)
    {
        LimitedOfferDetailPopupLook.RegisterOnce();
        return ShowWithParams<LimitedOfferDetailPopup>(kPopupName, detail);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        detail = parameters.Length > 0 ? parameters[0] as BundleEventDetailData : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (detail is null)
        {
            return;
        }
        var count = Math.Max(detail.contentID.Count, detail.rewardID.Count);
        for (var i = 0; i < count; i++)
        {
            var row = World.Instantiate(rewardGroupTemplate, contentTrans);
            row.SceneObject.SetActive(true);
            Rows.Add(row);
            row.Setup(new BundleItemDetailGroup(
                i < detail.contentID.Count ? detail.contentID[i] : -1, i < detail.contentData.Count && i < detail.contentID.Count ? detail.contentData[i] : string.Empty,
                i < detail.rewardID.Count ? detail.rewardID[i] : -1, i < detail.rewardData.Count && i < detail.rewardID.Count ? detail.rewardData[i] : string.Empty));
        }
    }
}
