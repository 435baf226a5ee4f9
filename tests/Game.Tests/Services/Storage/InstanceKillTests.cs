/*
 * Checks that a write answered with OK outlives the sudden death of the instance that answered it.
 * One instance runs inside the test process and the other as a child process, both on one schema
 * and one signing key. Eight writers add distinct fields to one document through both of them
 * while the child is killed. The survivor must then take another write and show each field that
 * was acknowledged.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using LocalServices;
using static Game.Tests.Services.SharedDatabaseInstances;

namespace Game.Tests.Services;

/// <summary>One of two service instances on one PostgreSQL database dies in the middle of a write load.</summary>
[ServicesHost]
public sealed class InstanceKillTests
{
    [PostgresFact]
    public async Task An_instance_killed_mid_load_loses_no_acknowledged_write_and_the_other_keeps_answering()
    {
        var storage = TestStorage.NewSchema();
        var key = NewSigningKey();
        await using var survivor = await LocalServicesHost.StartAsync(Options(storage, key));
        using var doomed = StartProcess(storage.ConnectionString!, key, out var doomedCloud);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        var (user, token) = await SignInAsync(http, survivor.CloudUrl);
        var document = $"documents/players/{user}";
        // The survivor issued the token and the child takes the write, so an OK here already shows
        // that the child accepts the survivor's players before the load begins.
        Assert.Equal(HttpStatusCode.OK, await SendAsync(http, HttpMethod.Put, doomedCloud, document, token,
            new JsonObject { ["fields"] = new JsonObject() }));

        var acknowledged = new ConcurrentBag<string>();
        // Starts at -1 because Increment returns the new value: the fields are w0, w1, w2 and so
        // on, and no two writers share a name.
        var next = -1;
        async Task Write(Uri cloud, TimeSpan during)
        {
            var clock = Stopwatch.StartNew();
            // The clock is read only between requests, so a writer's last request may end after
            // its time is up.
            while (clock.Elapsed < during)
            {
                var field = $"w{Interlocked.Increment(ref next)}";
                try
                {
                    // Only an OK puts the field on the list. A request cut off by the kill may or
                    // may not have been stored, and the test claims nothing about it.
                    if (await SendAsync(http, HttpMethod.Patch, cloud, document, token,
                        new JsonObject { ["updates"] = new JsonObject { [field] = true } }) == HttpStatusCode.OK)
                    {
                        acknowledged.Add(field);
                    }
                }
                catch (HttpRequestException)
                {
                    // The killed instance answers nothing more.
                }
            }
        }
        // Writers 0, 2, 4 and 6 use the doomed instance, the odd ones the survivor. ToList starts
        // all eight now; a lazy Select would start them only in WhenAll, after the kill.
        var load = Enumerable.Range(0, 8).Select(writer => Write(writer % 2 == 0 ? doomedCloud : survivor.CloudUrl, TimeSpan.FromSeconds(2))).ToList();
        await Task.Delay(TimeSpan.FromSeconds(0.7));
        // Counted before the kill, so the later check shows that the kill struck a load that was
        // already being answered.
        var beforeKill = acknowledged.Count;
        doomed.Kill(entireProcessTree: true);
        await Task.WhenAll(load);

        var afterKill = await SendAsync(http, HttpMethod.Patch, survivor.CloudUrl, document, token,
            new JsonObject { ["updates"] = new JsonObject { ["after"] = true } });
        var stored = await ReadAsync(http, survivor.CloudUrl, document, token);
        Assert.True(beforeKill > 0, "no write was acknowledged before the kill");
        Assert.Equal(HttpStatusCode.OK, afterKill);
        Assert.All(acknowledged, field => Assert.True(stored.ContainsKey(field), $"{field} was acknowledged and lost"));
    }

    /// <summary>Starts the services as a process of their own on the database and gives its cloud address.</summary>
    private static Process StartProcess(string connectionString, string signingKey, out Uri cloud)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LocalServices"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick free ports, which is why the cloud address has to be read
        // from the output below. ArgumentList passes each entry as one argument, so spaces in the
        // connection string do not split it.
        foreach (var argument in new[]
        {
            "--Storage:Provider=postgres", $"--Storage:ConnectionString={connectionString}", $"--Store:SigningKey={signingKey}",
            "--Cloud:Port=0", "--Backend:Port=0", "--Rooms:Port=0", "--Store:Port=0", "--Leaderboards:Port=0", "--Platform:Port=0",
        })
        {
            start.ArgumentList.Add(argument);
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("The services process did not start.");
        // Standard error is read and thrown away, because a child that fills a redirected pipe
        // nobody reads would block.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        const string prefix = "Cloud backend: ";
        // Waits for the line that carries the address. A null line means the output has ended, and
        // the method then throws.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                cloud = new Uri(line[prefix.Length..]);
                // Goes on draining the output without being awaited, so the child cannot stall on
                // a full pipe during the load.
                _ = process.StandardOutput.ReadToEndAsync();
                return process;
            }
        }
        process.Dispose();
        throw new InvalidOperationException("The services process ended before it served.");
    }
}
