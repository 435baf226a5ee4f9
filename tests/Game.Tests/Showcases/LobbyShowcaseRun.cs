using Engine.Platform;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Journeys;
using Game.Tests.Services;
using LocalServices.Backend.Catalogue;
using Showcases;

namespace Game.Tests.Showcases;

/// <summary>
/// Plays a showcase that enters the game through its boot and the lobby, as a player does, against the local
/// services in-process in the default profile, to its end. The services and the game read one wall clock that runs
/// with the frames from a Wednesday noon in UTC inside the dates of the shipped news and events, so no day or week
/// ends under way and nothing reads the machine's clock.
/// </summary>
internal static class LobbyShowcaseRun
{
    private static readonly DateTimeOffset s_start = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Between two frames the main thread waits up to a millisecond for loopback I/O to hand it work.</summary>
    private static readonly TimeSpan s_ioWait = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// How many times their frame limits the showcase's waits and the whole run get: the frames pass as fast as the
    /// loopback services answer, so a busy machine spends many more of them on each answer than a window does.
    /// </summary>
    private const int kWaitAllowance = 4;

    /// <summary>
    /// Steps the showcase to its end within the frames (times the allowance); it must finish without a failure. <paramref name="prepare"/>
    /// sees the services before the showcase loads, <paramref name="afterwards"/> the world once it has ended.
    /// </summary>
    public static void ToEnd(Showcase showcase, Action? afterwards = null, int maxFrames = 9000, Action<LocalBackend>? prepare = null)
    {
        var clock = new FrameWallClock(s_start);
        using var backend = new LocalBackend(clock: clock);
        clock.Follow(backend.Host.World.Clock);
        try
        {
            RoomService.Settings = new RoomServiceSettings("127.0.0.1", backend.Services.Rooms.Port);
            backend.Host.Enter();
            CloudBackend.Auth.SignOut();
            BootRun.Configure(backend.Host, backend.Services, PlayerGame.kProfile);
            prepare?.Invoke(backend);
            var driver = ShowcaseDriver.Load(backend.Host.World, showcase, kWaitAllowance);
            for (var frame = 0; !driver.Finished && frame < maxFrames * kWaitAllowance; frame++)
            {
                backend.Host.Step();
                backend.Host.World.MainContext.WaitForWork(s_ioWait);
            }
            Assert.Null(driver.Failure);
            Assert.True(driver.Finished, "still at: " + driver.CurrentStep);
            afterwards?.Invoke();
        }
        finally
        {
            Localization.Reset();
        }
    }

    /// <summary>A preparation that has the local backend's mailbox send the showcase's gift mail, for a day.</summary>
    public static void SendsGiftMail(LocalBackend backend) => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
        backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
            TimeSpan.FromDays(1));
}
