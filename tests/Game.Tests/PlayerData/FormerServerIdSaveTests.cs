/*
 * Checks that OnLoad turns former hero server ids into current ones by taking off 1000, in skin
 * saves and in a kept rental shop answer. Each test writes an object with old and new ids mixed,
 * passes it through the serializer as a device save would be, and then calls OnLoad on the result,
 * because reading alone does not convert.
 */
using Engine;
using game.playerdata;
using game.shop;
using game_service.records;
using kolra.data.json;

namespace Game.Tests.PlayerData;

/// <summary>Device saves written while the roster numbered its heroes from 1001 load with the same heroes.</summary>
public sealed class FormerServerIdSaveTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Skins_saved_under_former_server_ids_load_under_the_current_ones_and_a_current_entry_wins()
    {
        // 1019 moves to the free id 19. 1002 would become 2, which is taken, so the current entry
        // with skin 9 must survive and the former one with skin 8 is dropped.
        var written = new UserSaveData
        {
            skins =
            {
                [1019] = new SkinSaveData(1019) { equippedSkinId = 31, ownedSkinIds = [0, 31] },
                [1002] = new SkinSaveData(1002) { ownedSkinIds = [0, 8] },
                [2] = new SkinSaveData(2) { ownedSkinIds = [0, 9] },
            },
        };
        var loaded = SerializeHelper.Deserialize<UserSaveData>(SerializeHelper.Serialize(written))!;

        loaded.OnLoad();

        Assert.Equal([2, 19], loaded.skins.Keys.Order());
        var harley = loaded.GetSkinSave(19);
        // The id inside the entry has to change with its dictionary key, or the two would
        // disagree.
        Assert.Equal((19, 31), (harley.heroServerId, harley.equippedSkinId));
        Assert.Equal([0, 31], harley.ownedSkinIds);
        Assert.Equal([0, 9], loaded.GetSkinSave(2).ownedSkinIds);
    }

    [Fact]
    public void A_kept_rental_shop_answer_of_former_ids_loads_with_the_current_ones()
    {
        var written = new ShopSaveData
        {
            ShopRentData = new ShopRendResult { hero = [new RemoteHeroData { _id = "r", heroId = 1030 }, new RemoteHeroData { _id = "s", heroId = 12 }] },
        };
        var loaded = SerializeHelper.Deserialize<ShopSaveData>(SerializeHelper.Serialize(written))!;

        loaded.OnLoad();

        // 1030 becomes 30; 12 is already current and passes unchanged, in the same order.
        Assert.Equal([30, 12], loaded.ShopRentData!.hero.Select(static hero => hero.heroId));
    }
}
