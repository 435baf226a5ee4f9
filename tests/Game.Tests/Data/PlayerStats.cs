using Engine;
using kolra.data;
using kolra.ui;
using kolra.userdata;
using kolra.userdata.items;

namespace Game.Tests.Data;

/// <summary>
/// A headless host with three player stats declared (a trophy counter, an experience counter and a level) and the
/// stat-driven assets given as JSON; the player's stats start at 0.
/// </summary>
internal sealed class PlayerStats : IDisposable
{
    public const int Trophy = 11;
    public const int Exp = 12;
    public const int Level = 13;

    private readonly HeadlessHost _host = new();

    public PlayerStats(string? unlocks = null, string? progress = null, string? layers = null, string? items = null)
    {
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties":{"id":1,"name":"User","stats":[
                {"id":{{{Trophy}}},"name":"Trophy","progressType":"Active"},{"id":{{{Exp}}},"name":"Exp"},{"id":{{{Level}}},"name":"Level"}]}}
            """);
        Override(UnlockContentAsset.AssetPath, unlocks);
        Override(StatProgressAsset.AssetPath, progress);
        Override(LayerAsset.AssetPath, layers);
        Override(ItemAsset.AssetPath, items);
    }

    public static StatDefinition StatOf(int id) => UserPropertyAsset.Ins!.FindStat(id)!;

    public void Set(int statId, int value) => Assert.True(UserData.SetStat(statId, value));

    public void Dispose() => _host.Dispose();

    private static void Override(string path, string? json)
    {
        if (json is not null)
        {
            Resources.Override(path, json);
        }
    }
}
