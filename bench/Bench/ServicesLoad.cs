using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using LocalServices;

namespace Bench;

/// <summary>
/// A load driver for the local services over loopback, with their state in a SQLite file in a temporary folder and,
/// with <c>--storage postgres --connection CS</c>, also in a new schema of that PostgreSQL database, first behind one
/// service instance, then behind two on the same schema with the clients spread over both (the instances share this
/// process). At each client count every client signs in with its own account, then all clients repeat one route for a
/// fixed time: an action that touches no database, a read of the account, and a ping that writes the account. It prints
/// requests per second and the 99th percentile latency of each, per storage, and deletes its folder and schema when done.
/// </summary>
public static class ServicesLoad
{
    private static readonly int[] ClientCounts = [10, 50, 200];
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(3);

    public static async Task RunAsync(IReadOnlyList<string> args)
    {
        var postgres = ReadPostgres(args);
        Console.WriteLine($"{"storage",-22} {"clients",7} {"route",-12} {"requests/s",12} {"p99 ms",8}");
        var folder = Directory.CreateTempSubdirectory("services-load-").FullName;
        try
        {
            await RunOnAsync("SQLite (file)", [new LocalServicesOptions { DatabasePath = Path.Combine(folder, "services.db") }]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        if (postgres is null)
        {
            return;
        }
        using var schema = BenchSchema.Create(postgres);
        await RunOnAsync("PostgreSQL, 1 instance", [new LocalServicesOptions { Storage = schema.Storage }]);
        await RunOnAsync("PostgreSQL, 2 instances", [new LocalServicesOptions { Storage = schema.Storage }, new LocalServicesOptions { Storage = schema.Storage }]);
    }

    private static string? ReadPostgres(IReadOnlyList<string> args)
    {
        string? storage = null;
        string? connection = null;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            switch (args[i])
            {
                case "--storage":
                    storage = args[i + 1];
                    break;
                case "--connection":
                    connection = args[i + 1];
                    break;
                default:
                    throw new ArgumentException($"Unknown services option '{args[i]}'; use --storage postgres --connection CS.");
            }
        }
        return storage switch
        {
            null or "sqlite" => null,
            "postgres" => connection ?? throw new ArgumentException("--storage postgres needs --connection CS."),
            _ => throw new ArgumentException($"Unknown storage '{storage}'; use sqlite or postgres."),
        };
    }

    /// <summary>Measures every route at every client count against instances started with the options, the clients spread over them.</summary>
    private static async Task RunOnAsync(string storage, LocalServicesOptions[] instances)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var signingKey = Convert.ToBase64String(key.ExportPkcs8PrivateKey());
        var hosts = new List<LocalServicesHost>();
        var clients = new List<HttpClient>();
        try
        {
            foreach (var options in instances)
            {
                options.Store.SigningKey = signingKey;
                var host = await LocalServicesHost.StartAsync(options);
                hosts.Add(host);
                clients.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue }) { BaseAddress = host.BackendUrl });
            }
            foreach (var count in ClientCounts)
            {
                var load = new List<LoadClient>();
                for (var i = 0; i < count; i++)
                {
                    load.Add(await LoadClient.SignInAsync(hosts[0], clients[i % clients.Count]));
                }
                await Report(storage, count, "no database", load, client => client.EchoAsync());
                await Report(storage, count, "read", load, client => client.ReadAsync());
                await Report(storage, count, "write", load, client => client.PingAsync());
            }
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
            foreach (var host in hosts)
            {
                await host.DisposeAsync();
            }
        }
    }

    private static async Task Report(string storage, int count, string route, List<LoadClient> clients, Func<LoadClient, Task> request)
    {
        await RunFor(Warmup, clients, request);
        var (requests, latencies) = await RunFor(Measured, clients, request);
        latencies.Sort();
        var p99 = latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)(latencies.Count * 0.99))];
        Console.WriteLine($"{storage,-22} {count,7} {route,-12} {requests / Measured.TotalSeconds,12:F0} {p99,8:F1}");
    }

    /// <summary>Every client repeats the request until the time is up; gives the count and each latency in ms.</summary>
    private static async Task<(int Requests, List<double> Latencies)> RunFor(TimeSpan duration, List<LoadClient> clients,
        Func<LoadClient, Task> request)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var perClient = await Task.WhenAll(clients.Select(client => Task.Run(async () =>
        {
            var latencies = new List<double>();
            while (Stopwatch.GetTimestamp() < end)
            {
                var start = Stopwatch.GetTimestamp();
                await request(client);
                latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return latencies;
        })));
        var all = perClient.SelectMany(latencies => latencies).ToList();
        return (all.Count, all);
    }

    private sealed class LoadClient
    {
        private readonly HttpClient _http;
        private readonly string _token;
        private readonly string _sessionId;

        private LoadClient(HttpClient http, string token, string sessionId)
        {
            _http = http;
            _token = token;
            _sessionId = sessionId;
        }

        public static async Task<LoadClient> SignInAsync(LocalServicesHost host, HttpClient http)
        {
            var token = host.Cloud.Tokens.SignInAnonymously().IdToken;
            using var login = BackendRequest.Create(HttpMethod.Post, "user/login", token, new() { ["deviceId"] = "bench" });
            using var answer = await http.SendAsync(login);
            answer.EnsureSuccessStatusCode();
            using var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            return new LoadClient(http, token, body.RootElement.GetProperty("user").GetProperty("sessionId").GetString()!);
        }

        public Task EchoAsync() => Send(BackendRequest.Create(HttpMethod.Get, "diagnostics/echo/load/x=1", _token));

        public Task ReadAsync() => Send(BackendRequest.Create(HttpMethod.Get, "user/info/x=1", _token));

        public Task PingAsync() => Send(BackendRequest.Create(HttpMethod.Post, "user/ping", _token, new() { ["sessionId"] = _sessionId }));

        private async Task Send(HttpRequestMessage request)
        {
            using (request)
            using (var answer = await _http.SendAsync(request))
            {
                answer.EnsureSuccessStatusCode();
                await answer.Content.ReadAsByteArrayAsync();
            }
        }
    }
}
