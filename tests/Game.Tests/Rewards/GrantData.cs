using Engine;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Rewards;

/// <summary>
/// A headless host with what grants reach: gold and gems, a knight and an archer (heroes) and a fire rune told apart by
/// a level stat, a random table of the two heroes and one that can draw nothing, a wooden chest of 10 gold and one
/// knight, and a trophy stat, under a profile with every switch off. The random stream is the host's, seeded by the test.
/// </summary>
internal sealed class GrantData : IDisposable
{
    public const int Gold = 51;
    public const int Gem = 52;
    public const int Knight = 101;
    public const int Archer = 102;
    public const int FireRune = 201;
    public const int RuneLevel = 30;
    public const int HeroTable = 900;
    public const int EmptyTable = 901;
    public const int WoodenChest = 2001;
    public const int Trophy = 11;

    public GrantData(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = false };
        Resources.Override(GameDefinitionAsset.AssetPath, $$$"""
            {"currencies": [{"id": {{{Gold}}}, "name": "Gold", "maxValue": 100000, "icon": "textures/gold.png", "bigIcon": "textures/gold_big.png"}, {"id": {{{Gem}}}, "name": "Gem", "maxValue": 100000}]}
            """);
        Resources.Override(ItemAsset.AssetPath, $$$"""
            {"definitions": [{"id": 1, "name": "Hero"},
                             {"id": 2, "name": "Rune", "stats": [{"id": {{{RuneLevel}}}, "name": "Level", "savable": true, "distinct": true}]}],
             "items": [{"id": {{{Knight}}}, "name": "Knight", "displayName": "Knight", "definitionId": 1, "icon": "textures/knight.png"},
                       {"id": {{{Archer}}}, "name": "Archer", "displayName": "Archer", "definitionId": 1},
                       {"id": {{{FireRune}}}, "name": "Fire rune", "displayName": "Fire rune", "definitionId": 2}],
             "itemRandoms": [{"id": {{{HeroTable}}}, "name": "Any hero", "displayName": "Any hero", "icon": "textures/any_hero.png", "randoms": [{"contentId": {{{Knight}}}}, {"contentId": {{{Archer}}}}]},
                             {"id": {{{EmptyTable}}}, "name": "Nothing", "randoms": []}]}
            """);
        Resources.Override(ChestAsset.AssetPath, $$$"""
            {"chests": [{"id": {{{WoodenChest}}}, "name": "WoodenChest", "displayName": "Wooden chest", "icon": "textures/chest.png", "keyIcon": "textures/key.png",
              "content": {"currencies": [{"id": {{{Gold}}}, "amount": {"min": 10, "max": 10}}],
                          "items": [{"id": {{{Knight}}}, "amount": {"min": 1, "max": 1}}]}}]}
            """);
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties": {"id": 1, "name": "User", "stats": [{"id": {{{Trophy}}}, "name": "Trophy"}]}}
            """);
    }

    public HeadlessHost Host { get; }

    public static ChestDetail Wooden => ChestAsset.Ins!.Find(WoodenChest)!;

    public static double Balance(int currencyId) => UserCurrency.Get(currencyId)!.Value;

    public static long Amount(int itemId) => UserInventory.FindById<Item>(itemId)!.amount;

    public static CurrencyReward Currency(int id, float min, float max) => new() { id = id, amount = new(min, max) };

    public static ItemReward Item(int id, float amount = 1) => new() { id = id, amount = new(amount, amount) };

    public void Dispose() => Host.Dispose();
}
