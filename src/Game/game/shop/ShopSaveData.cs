using Backend.Contract.Records;
using game.social;
using game_service.records;
using kolra.userdata;
using Wire;

namespace game.shop;

/// <summary>
/// The game's saved shop data, kept by the local save store: the ids of the event bundles already bought and the
/// rental shop answer as last read from the backend; the rental flag and the two emoji lists, empty at first, are stored as they are.
/// </summary>
public sealed class ShopSaveData : BaseUserData
{
    public static ShopSaveData Ins => LocalData.Require<ShopSaveData>();

    public bool isGetRentShop;
    public List<EmojiConfig> lsEmojiUserOwn = [];
    public List<EmojiConfig> lsEmojiUserUsed = [];
    public List<string> lsBundleEventBought = [];
    public ShopRendResult? ShopRentData;

    /// <summary>A rental answer kept under the heroes' former server ids names them by their current ones.</summary>
    public override void OnLoad()
    {
        base.OnLoad();
        foreach (var hero in ShopRentData?.hero ?? [])
        {
            hero.heroId = HeroServerIds.Current(hero.heroId);
        }
    }
}
