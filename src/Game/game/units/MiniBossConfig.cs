using kolra;
using kolra.data.definitions;

namespace game.units;

/// <summary>A mini boss: the hero it shows, its template, star, gold, hit points, speed, scale, road and wave.</summary>
public sealed class MiniBossConfig
{
    public int heroId;
    public AssetReferenceDetail assetRefDetail = new();
    public int star = 5;
    public int gold = 10;
    public int heal = 2000;
    public float movementSpeed = 0.5f;
    public float transformScale = 0.7f;

    /// <summary>The 1-based road the mini boss walks.</summary>
    public int gate = 1;

    public int spawnAtWave;

    /// <summary>Loads the mini boss's template unless the object pools hold it under its key; completes once it is loaded.</summary>
    public Task LoadAsset() =>
        PoolSystem.GetObject(assetRefDetail.assetReference.key) is not null ? Task.CompletedTask : assetRefDetail.LoadAssetAsync();
}
