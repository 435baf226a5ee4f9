using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Bench;

/// <summary>
/// <c>services --mix --connection CS</c>: a realistic mix from 200 clients against one, then two, separate services
/// processes (the services' own program) on one new schema of the PostgreSQL database, the clients spread over the
/// processes. Each client signs up once, then picks its next request by weight: signing in again, reading its account,
/// writing it, claiming the daily reward and buying in the item shop (claims and buys past the first are refused with
/// a 4xx, as a repeated request is). It prints each run's requests per second with each kind's p50 and p99 latency, and
/// the ratio of two processes to one; the schema is dropped when done.
/// </summary>
internal static class ServicesMix
{
    private const int Clients = 200;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    private static readonly (string Kind, int Weight)[] Mix = [("sign-in", 5), ("read", 45), ("write", 25), ("claim", 10), ("purchase", 15)];

    /// <summary>Runs the mix against one and then two processes; with cores per process, each runs on cores of its own, the first on the lowest.</summary>
    public static async Task RunAsync(string postgres, int? coresPerProcess = null)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var signingKey = Convert.ToBase64String(key.ExportPkcs8PrivateKey());
        using var schema = BenchSchema.Create(postgres);
        var one = await MeasureAsync(schema.Storage.ConnectionString!, signingKey, processes: 1, coresPerProcess);
        var two = await MeasureAsync(schema.Storage.ConnectionString!, signingKey, processes: 2, coresPerProcess);
        Console.WriteLine();
        Console.WriteLine($"| processes | clients | requests/s | refused (4xx) | failed (5xx) | {string.Join(" | ", Mix.Select(kind => $"{kind.Kind} p50/p99 ms"))} |");
        Console.WriteLine($"|---:|---:|---:|---:|---:|{string.Concat(Mix.Select(_ => "---:|"))}");
        foreach (var run in new[] { one, two })
        {
            Console.WriteLine($"| {run.Processes} | {Clients} | {run.PerSecond:F0} | {run.Refused} | {run.Failed} | "
                + string.Join(" | ", Mix.Select(kind => $"{run.Percentile(kind.Kind, 0.5):F1} / {run.Percentile(kind.Kind, 0.99):F1}")) + " |");
        }
        Console.WriteLine($"Two processes / one: {two.PerSecond / one.PerSecond:F2}x"
            + (coresPerProcess is { } cores ? $", each process on {cores} cores of its own" : string.Empty) + $" (load average {LoadAverage()})");
    }

    private static async Task<Run> MeasureAsync(string postgres, string signingKey, int processes, int? coresPerProcess)
    {
        var started = new List<ServicesProcess>();
        var http = new List<HttpClient>();
        try
        {
            for (var i = 0; i < processes; i++)
            {
                started.Add(ServicesProcess.Start(postgres, signingKey, coresPerProcess is { } cores ? (i * cores)..((i + 1) * cores) : null));
                http.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue }));
            }
            var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(i =>
                MixClient.SignUpAsync(http[i % processes], started[i % processes], seed: i)));
            await RunForAsync(clients, Warmup);
            var measured = await RunForAsync(clients, Measured);
            var run = new Run(processes, measured.SelectMany(samples => samples.Latencies).Count() / Measured.TotalSeconds,
                measured.Sum(samples => samples.Refused), measured.Sum(samples => samples.Failed),
                measured.SelectMany(samples => samples.Latencies).GroupBy(sample => sample.Kind)
                    .ToDictionary(kind => kind.Key, kind => kind.Select(sample => sample.Ms).Order().ToArray()));
            Console.WriteLine($"{processes} process(es): {run.PerSecond:F0} requests/s, {run.Refused} refused, {run.Failed} failed (load average {LoadAverage()})");
            return run;
        }
        finally
        {
            http.ForEach(client => client.Dispose());
            started.ForEach(process => process.Dispose());
        }
    }

    private static string LoadAverage() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    private static async Task<Samples[]> RunForAsync(MixClient[] clients, TimeSpan duration)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        return await Task.WhenAll(clients.Select(client => Task.Run(async () =>
        {
            var samples = new Samples();
            while (Stopwatch.GetTimestamp() < end)
            {
                var kind = client.NextKind();
                var start = Stopwatch.GetTimestamp();
                var status = await client.SendAsync(kind);
                samples.Latencies.Add((kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                samples.Refused += status is >= 400 and < 500 ? 1 : 0;
                samples.Failed += status >= 500 ? 1 : 0;
            }
            return samples;
        })));
    }

    private sealed class Samples
    {
        public List<(string Kind, double Ms)> Latencies { get; } = new();

        public int Refused { get; set; }

        public int Failed { get; set; }
    }

    private sealed record Run(int Processes, double PerSecond, int Refused, int Failed, Dictionary<string, double[]> Latencies)
    {
        public double Percentile(string kind, double p) =>
            Latencies.TryGetValue(kind, out var sorted) && sorted.Length > 0 ? sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))] : double.NaN;
    }

    /// <summary>One player of the mix: its cloud identity token, its game session and the item shop entry it buys.</summary>
    private sealed class MixClient(HttpClient http, Uri backend, string token, string sessionId, string itemId, Random random)
    {
        private static readonly int TotalWeight = Mix.Sum(kind => kind.Weight);

        public static async Task<MixClient> SignUpAsync(HttpClient http, ServicesProcess process, int seed)
        {
            using var signUp = await http.PostAsync(new Uri(process.CloudUrl, "auth/anonymous"), null);
            signUp.EnsureSuccessStatusCode();
            var token = (await signUp.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("idToken").GetString()!;
            var sessionId = await LoginAsync(http, process.BackendUrl, token);
            using var shop = await http.SendAsync(BackendRequest.Create(HttpMethod.Get, new Uri(process.BackendUrl, "shop/item/x=1"), token));
            shop.EnsureSuccessStatusCode();
            var itemId = (await shop.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("data")[0].GetProperty("_id").GetString()!;
            return new MixClient(http, process.BackendUrl, token, sessionId, itemId, new Random(seed));
        }

        public string NextKind()
        {
            var draw = random.Next(TotalWeight);
            foreach (var (kind, weight) in Mix)
            {
                if ((draw -= weight) < 0)
                {
                    return kind;
                }
            }
            return Mix[^1].Kind;
        }

        /// <summary>Sends one request of the kind and gives its status code.</summary>
        public async Task<int> SendAsync(string kind)
        {
            using var request = kind switch
            {
                "sign-in" => BackendRequest.Create(HttpMethod.Post, new Uri(backend, "user/login"), token, new() { ["deviceId"] = "bench" }),
                "read" => BackendRequest.Create(HttpMethod.Get, new Uri(backend, "user/info/x=1"), token),
                "write" => BackendRequest.Create(HttpMethod.Post, new Uri(backend, "user/ping"), token, new() { ["sessionId"] = sessionId }),
                "claim" => BackendRequest.Create(HttpMethod.Post, new Uri(backend, "shop/igc-daily-reward/claim"), token, new()),
                _ => BackendRequest.Create(HttpMethod.Post, new Uri(backend, "shop/item/buy"), token, new() { ["idBuy"] = itemId }),
            };
            using var answer = await http.SendAsync(request);
            await answer.Content.ReadAsByteArrayAsync();
            if (kind == "sign-in" && answer.IsSuccessStatusCode)
            {
                // A new sign-in starts a new session; the writes go on under it.
                sessionId = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("user").GetProperty("sessionId").GetString()!;
            }
            return (int)answer.StatusCode;
        }

        private static async Task<string> LoginAsync(HttpClient http, Uri backend, string token)
        {
            using var login = BackendRequest.Create(HttpMethod.Post, new Uri(backend, "user/login"), token, new() { ["deviceId"] = "bench" });
            using var answer = await http.SendAsync(login);
            answer.EnsureSuccessStatusCode();
            return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("user").GetProperty("sessionId").GetString()!;
        }
    }
}
