using Engine;
using Game.Tests.Framework;
using kolra.data;
using kolra.userdata;
using kolra.userdata.items;

namespace Game.Tests.PlayerData;

/// <summary>
/// A headless host on a driven wall clock with an item asset of four kinds: heroes (a capped knight, an inactive
/// archer), runes told apart by a distinct level stat, skins unlocked by a trophy condition, and one detail of a
/// deleted kind. Each test runs on its own save folder; <see cref="Restart"/> starts the next run on the same device.
/// </summary>
internal sealed class ItemData : IDisposable
{
    public const int Knight = 101;
    public const int Archer = 102;
    public const int FireRune = 201;
    public const int Snow = 301;
    public const int Orphan = 999;
    public const int RuneLevel = 30;
    public const int TrophyCondition = 1;
    public const int Trophy = 11;

    public const string DefaultItems = """
        {"definitions": [
            {"id": 1, "name": "Hero", "stats": [{"id": 521940434, "name": "ServerId"}]},
            {"id": 2, "name": "Rune", "stats": [{"id": 30, "name": "Level", "savable": true, "distinct": true}]},
            {"id": 3, "name": "Skin", "unlockedByProgress": true}],
         "items": [
            {"id": 101, "name": "Knight", "definitionId": 1, "initAmount": 1, "capacity": 5, "stats": [{"id": 521940434, "name": "ServerId", "value": 7}]},
            {"id": 102, "name": "Archer", "definitionId": 1, "active": false},
            {"id": 201, "name": "Fire rune", "definitionId": 2, "stats": [{"id": 30, "name": "Level", "value": 1}]},
            {"id": 301, "name": "Snow", "definitionId": 3, "unlockContentId": 900},
            {"id": 999, "name": "Orphan", "definitionId": 77}]}
        """;

    private readonly TestDevice _device = new();

    public ItemData(string? items = null, string? randoms = null)
    {
        Clock = new ManualWallClock(new DateTimeOffset(2024, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Host = NewHost();
        Resources.Override(UserPropertyAsset.AssetPath, $$"""{"properties": {"id": 1, "name": "User", "stats": [{"id": {{Trophy}}, "name": "Trophy"}]} }""");
        Resources.Override(UnlockContentAsset.AssetPath, $$"""
            {"datas": [{"id": {{TrophyCondition}}, "name": "Ten", "groupId": {{Trophy}}, "statId": {{Trophy}}, "requireValue": 10},
                       {"id": 2, "name": "Twenty", "groupId": {{Trophy}}, "statId": {{Trophy}}, "requireValue": 20}],
             "groups": [{"id": {{Trophy}}, "name": "Trophy", "statId": {{Trophy}}}],
             "unlockContents": [{"id": 900, "name": "Snow skin", "conditionId": {{TrophyCondition}}, "contentId": {{Snow}}}]}
            """);
        SetItems(items ?? DefaultItems, randoms);
    }

    public ManualWallClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public static UserInventory Inventory => UserInventory.Ins;

    public static ItemDetail Detail(int id) => ItemAsset.Ins!.Find(id)!;

    /// <summary>Replaces the item asset given with the game, with random tables appended when given.</summary>
    public static void SetItems(string items, string? randoms = null)
    {
        var json = randoms is null ? items : items.TrimEnd().TrimEnd('}') + ", \"itemRandoms\": " + randoms + "}";
        Resources.Override(ItemAsset.AssetPath, json);
    }

    /// <summary>Saves every player-data object, ends this run and starts the next one with the same game data.</summary>
    public void Restart()
    {
        LocalData.Ins.SaveAll(true);
        var delivered = Resources.Overrides;
        Host.Dispose();
        Host = NewHost();
        foreach (var (path, text) in delivered)
        {
            Resources.Override(path, text);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _device.Dispose();
    }

    private HeadlessHost NewHost()
    {
        var host = _device.NewHost();
        host.World.Clock.Wall = Clock;
        return host;
    }
}
