using System.Diagnostics;

namespace Bench;

/// <summary>
/// The local services' own program in a process of its own, on free ports, with the storage of the connection string
/// and the store's signing key given; it serves until disposed. Given cores, it runs on those alone (through
/// <c>taskset</c>, its runtime told their number), as on a machine of that size.
/// </summary>
internal sealed class ServicesProcess(Process process, Uri cloudUrl, Uri backendUrl) : IDisposable
{
    private const string CloudLine = "Cloud backend: ";
    private const string BackendLine = "Game backend: ";

    public Uri CloudUrl { get; } = cloudUrl;

    public Uri BackendUrl { get; } = backendUrl;

    public static ServicesProcess Start(string postgres, string signingKey, Range? cores = null)
    {
        var start = new ProcessStartInfo(cores is null ? "dotnet" : "taskset") { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DOTNET_gcServer"] = "1";
        if (cores is { } set)
        {
            start.ArgumentList.Add("--cpu-list");
            start.ArgumentList.Add($"{set.Start.Value}-{set.End.Value - 1}");
            start.ArgumentList.Add("dotnet");
            start.Environment["DOTNET_PROCESSOR_COUNT"] = (set.End.Value - set.Start.Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LocalServices.dll"));
        foreach (var setting in new[]
        {
            "--Storage:Provider=postgres", "--Storage:ConnectionString=" + postgres, "--Store:SigningKey=" + signingKey,
            "--LogToConsole=false", "--Cloud:Port=0", "--Backend:Port=0", "--Rooms:Port=0", "--Store:Port=0",
            "--Leaderboards:Port=0", "--Platform:Port=0",
        })
        {
            start.ArgumentList.Add(setting);
        }
        var started = Process.Start(start) ?? throw new InvalidOperationException("The services process did not start.");
        Uri? cloud = null;
        Uri? backend = null;
        while ((cloud is null || backend is null) && started.StandardOutput.ReadLine() is { } line)
        {
            cloud = line.StartsWith(CloudLine, StringComparison.Ordinal) ? new Uri(line[CloudLine.Length..]) : cloud;
            backend = line.StartsWith(BackendLine, StringComparison.Ordinal) ? new Uri(line[BackendLine.Length..]) : backend;
        }
        if (cloud is null || backend is null)
        {
            started.Kill();
            throw new InvalidOperationException("The services process stopped before it said where it serves.");
        }
        // What the services print from now on is not read; reading it keeps their console from filling up.
        new Thread(() =>
        {
            while (started.StandardOutput.ReadLine() is not null)
            {
            }
        }) { IsBackground = true, Name = "Services output" }.Start();
        return new ServicesProcess(started, cloud, backend);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
