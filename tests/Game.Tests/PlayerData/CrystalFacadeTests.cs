/*
 * Checks that the static FaithfulCrystal facade follows the player data in use instead of holding
 * on to a currency from deleted data.
 */
using Engine;
using game.shop.currencies;
using kolra.data.definitions;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.PlayerData;

public sealed class CrystalFacadeTests : IDisposable
{
    private readonly Wallet _wallet = new();

    public CrystalFacadeTests()
    {
        // Set before any test touches the player data, so that its records are made from this
        // single definition, starting at 5.
        Resources.Override(GameDefinitionAsset.AssetPath, """
            {"currencies": [{"id": 61, "name": "FaithfulCrystal", "initialValue": 5}]}
            """);
    }

    public void Dispose() => _wallet.Dispose();

    [Fact]
    public void A_crystal_facade_used_after_the_player_data_was_deleted_reads_and_changes_the_new_currency()
    {
        FaithfulCrystal.Add(10);
        var deleted = FaithfulCrystal.Currency!;

        LocalData.DeleteAll();
        Assert.Equal(5, FaithfulCrystal.Value);
        FaithfulCrystal.Add(1);

        Assert.NotSame(deleted, FaithfulCrystal.Currency);
        // The new currency holds 5 + 1 = 6, while the deleted one stays at 5 + 10 = 15, untouched
        // by the later addition.
        Assert.Equal((6, 15), (UserCurrency.Get("FaithfulCrystal")!.Value, deleted.Value));
    }
}
