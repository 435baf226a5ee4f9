namespace game.shop.bundles;

/// <summary>One row of a bundle's detail: the content entry's kind and value text and the reward entry's, -1 and empty where the row has none.</summary>
public sealed record BundleItemDetailGroup(int contentID, string contentJson, int rewardID, string rewardJson);
