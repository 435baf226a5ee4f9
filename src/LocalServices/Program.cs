/*
 * Reads the configuration, then runs either the whole set of local services or, when the room role
 * is Game, a single room server. Main and ServeGameServer follow the same path: start, print the
 * addresses, wait in Stopped, then dispose on the way out. The exit code is 0 after a stop signal
 * and 1 when the start fails with one of the caught exceptions.
 */
using System.Runtime.InteropServices;
using System.Net;
using LocalServices.Cloud.Accounts;
using LocalServices.Rooms;

namespace LocalServices;

/// <summary>Serves the local services alone, for one or several game clients, until Ctrl+C.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // Later sources win: the command line over the environment, the environment over the file.
        // For example, --Platform:Port=7000 beats LOCALSERVICES_Platform__Port=6000.
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "localservices.json"), optional: true)
            .AddEnvironmentVariables("LOCALSERVICES_")
            .AddCommandLine(args)
            .Build();
        var options = new LocalServicesOptions
        {
            DatabasePath = Path.Combine(AppContext.BaseDirectory, "localservices.db"),
            LogToConsole = true,
        };
        // Set before Bind, which overwrites only what the configuration names, so these ports hold
        // when nothing else is given.
        options.Cloud.Port = 5180;
        options.Backend.Port = 5181;
        options.Rooms.Port = 5182;
        options.Store.Port = 5183;
        options.Leaderboards.Port = 5301;
        options.Platform.Port = 5302;
        configuration.Bind(options);
        // Tested after Bind, since the role can come from the configuration.
        if (options.Rooms.Role == RoomRole.Game)
        {
            return await ServeGameServer(options);
        }

        LocalServicesHost host;
        try
        {
            host = await LocalServicesHost.StartAsync(options);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The local services cannot start: {exception.Message}");
            return 1;
        }
        // Disposes the host when Main leaves, which in a normal run is after Stopped completes.
        await using var running = host;
        Console.WriteLine($"Cloud backend: {host.CloudUrl}");
        Console.WriteLine($"Game backend: {host.BackendUrl}");
        Console.WriteLine($"Local store: {host.StoreUrl}");
        Console.WriteLine($"Room service: udp {options.Address}:{host.Rooms.Port}");
        Console.WriteLine($"Leaderboard services: {host.LeaderboardUrl}");
        Console.WriteLine($"Tracking, notifications and store pages: {host.PlatformUrl}");
        Console.WriteLine($"State: {host.StateDescription}. Stop with Ctrl+C.");
        host.Cloud.Outbox.MailSent += mail => Console.WriteLine(MailNotice.Describe(mail));
        host.Platform.Tracking.Posted += post => Console.WriteLine(post);
        host.Platform.Notifications.Scheduled += notification => Console.WriteLine("Scheduled " + notification);
        host.Platform.Notifications.Delivered += notification => Console.WriteLine("Delivered " + notification);

        await Stopped();
        return 0;
    }

    /// <summary>A game server alone: it holds rooms for the master of its directory and serves nothing else.</summary>
    private static async Task<int> ServeGameServer(LocalServicesOptions options)
    {
        RoomServer server;
        try
        {
            server = RoomServer.StartForRole(IPAddress.Parse(options.Address), tokens: null, options.Rooms, options.Clock);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException or Npgsql.NpgsqlException)
        {
            Console.Error.WriteLine($"The game server cannot start: {exception.Message}");
            return 1;
        }
        using (server)
        {
            Console.WriteLine($"Game server {server.ServerId}: udp {options.Address}:{server.Port}. Stop with Ctrl+C.");
            await Stopped();
        }
        return 0;
    }

    /// <summary>Completes on Ctrl+C or a termination request.</summary>
    private static async Task Stopped()
    {
        // Both signals complete this one source; TrySetResult lets a second signal pass without an
        // exception.
        var stopped = new TaskCompletionSource();
        void Stop(PosixSignalContext context)
        {
            // Suppresses the default end of the process, so the caller can go on to dispose its
            // server and return 0.
            context.Cancel = true;
            stopped.TrySetResult();
        }
        // The registrations last until the await is over; after that the signals have their
        // default effect again.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stopped.Task;
    }
}
