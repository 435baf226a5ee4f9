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
        configuration.Bind(options);

        await using var host = await LocalServicesHost.StartAsync(options);
        Console.WriteLine($"Cloud backend: {host.CloudUrl}");
        Console.WriteLine($"Game backend: {host.BackendUrl}");
        Console.WriteLine($"State: {options.DatabasePath ?? "in memory"}. Press Ctrl+C to stop.");

        var stopped = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopped.TrySetResult();
        };
        await stopped.Task;
        return 0;
    }
}
