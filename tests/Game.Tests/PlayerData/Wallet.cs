using Engine;
using Game.Tests.Framework;
using kolra;
using kolra.data.definitions;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.PlayerData;

/// <summary>
/// A headless host on a hand-moved clock, local time stamps, and three currencies: gold (`IGC`, capped at 500),
/// `ZEK` (not taken from a remote copy) and energy, which regenerates one unit per 10 minutes up to 20.
/// </summary>
internal sealed class Wallet : IDisposable
{
    public const int Gold = 51;
    public const int Zek = 52;
    public const int Energy = 53;

    public Wallet()
    {
        Host = new HeadlessHost();
        Clock = new ManualWallClock(new DateTimeOffset(2026, 5, 4, 9, 0, 0, TimeSpan.Zero));
        Host.World.Clock.Wall = Clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = false };
        Resources.Override(GameDefinitionAsset.AssetPath, $$"""
            {"currencies": [
              {"id": {{Gold}}, "name": "IGC", "initialValue": 30, "maxValue": 500},
              {"id": {{Zek}}, "name": "ZEK", "sync": false},
              {"id": {{Energy}}, "name": "Energy", "initialValue": 20, "growOverTime": true, "growMaxValue": 20, "growPeriod": 600}]}
            """);
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public static Currency Of(int id) => UserCurrency.Get(id)!;

    /// <summary>What the local save store holds for the currencies.</summary>
    public static UserCurrency Saved() =>
        LocalData.Ins!.Files.Load<UserCurrency>(LocalData.EncodeString(nameof(UserCurrency)), LocalData.Ins.password);

    public void Dispose() => Host.Dispose();
}
