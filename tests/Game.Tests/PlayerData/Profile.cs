using Engine;
using Game.Tests.Framework;
using kolra;
using kolra.data;
using kolra.userdata;

namespace Game.Tests.PlayerData;

/// <summary>
/// A headless host on a hand-moved clock in a UTC+7 zone, local time stamps, and a user-property asset with a plain
/// integer, a plain float and a protected statistic, one of them not mirrored, and the three text attributes.
/// </summary>
internal sealed class Profile : IDisposable
{
    public const int Wins = 21;
    public const int Rate = 22;
    public const int Gems = 23;
    public const int Hidden = 24;
    public const int NameAttr = 31;

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("test+7", TimeSpan.FromHours(7), "test+7", "test+7");

    public Profile(DateTimeOffset start)
    {
        Host = new HeadlessHost();
        Clock = new ManualWallClock(start, Zone);
        Host.World.Clock.Wall = Clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = false };
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties":{"id":1,"name":"User","stats":[
                {"id":{{{Wins}}},"name":"Wins","initValue":{"type":"Int","value":2}},
                {"id":{{{Rate}}},"name":"Rate","valueType":"Float","initValue":{"type":"Float","value":0.5}},
                {"id":{{{Gems}}},"name":"Gems","safe":true,"initValue":{"type":"Int","value":7}},
                {"id":{{{Hidden}}},"name":"Hidden","sync":false}],
              "attributes":[
                {"id":30,"name":"UserId","sync":false,"initValue":{"type":"String","text":""}},
                {"id":{{{NameAttr}}},"name":"Name","initValue":{"type":"String","text":"guest"}},
                {"id":32,"name":"Language","initValue":{"type":"String","text":"English"}}]}}
            """);
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public bool Login() => Host.Wait(() => UserData.Ins.UpdateLogin());

    public void Dispose() => Host.Dispose();
}
