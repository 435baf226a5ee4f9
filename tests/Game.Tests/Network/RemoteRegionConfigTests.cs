/*
 * Looks up countries in the default region table and adds entries to that static table along the
 * way, so the order of lookups and additions decides what each assertion sees.
 */
using Engine;
using game.network.client;

namespace Game.Tests.Network;

/// <summary>The region chosen by country: the table's first mapping, and countries without one remembered.</summary>
public sealed class RemoteRegionConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_mapped_country_gets_its_first_region_and_an_unmapped_one_is_remembered_without_one()
    {
        // VN already maps to asia, so this later entry must lose.
        RemoteRegionConfig.defaultConfig.regions.Add(new RegionConfig("VN", "eu"));

        Assert.Equal("asia", RemoteRegionConfig.GetRegion("VN"));
        Assert.Equal("us", RemoteRegionConfig.GetRegion("US"));
        Assert.Equal(RemoteRegionConfig.kNoRegion, RemoteRegionConfig.GetRegion("FR"));
        Assert.Equal(["FR"], RemoteRegionConfig.wildCountries);

        // FR is in wildCountries by now, so a mapping added after its first lookup changes
        // nothing.
        RemoteRegionConfig.defaultConfig.regions.Add(new RegionConfig("FR", "eu"));
        Assert.Equal(RemoteRegionConfig.kNoRegion, RemoteRegionConfig.GetRegion("FR"));
    }
}
