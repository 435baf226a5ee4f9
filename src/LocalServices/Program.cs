using System.Runtime.InteropServices;
using LocalServices.Cloud.Accounts;

namespace LocalServices;

/// <summary>Serves the local services alone, for one or several game clients, until Ctrl+C.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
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
        options.Cloud.Port = 5180;
        options.Backend.Port = 5181;
        options.Rooms.Port = 5182;
        options.Store.Port = 5183;
        options.Leaderboards.Port = 5301;
        options.Platform.Port = 5302;
        configuration.Bind(options);

        LocalServicesHost host;
        try
        {
            host = await LocalServicesHost.StartAsync(options);
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine($"The local services cannot start: {exception.Message}");
            return 1;
        }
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

        var stopped = new TaskCompletionSource();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopped.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stopped.Task;
        return 0;
    }
}
