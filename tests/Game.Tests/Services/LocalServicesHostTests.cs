/*
 * Runs the whole services host on loopback and checks its life cycle: stored state across hosts,
 * stopping and restarting, disposal with streams open, and which port answers which route. The
 * tests drive asynchronous calls through a HeadlessHost, whose Wait turns them into blocking
 * steps, and dispose the services before that host goes. Two private helpers reach below
 * HttpClient: one binds a socket through libc to see whether a port is held, the other reads a
 * stream to its end to tell a clean close from a broken one.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Engine;
using LocalServices;

namespace Game.Tests.Services;

[ServicesHost]
public class LocalServicesHostTests
{
    [Fact]
    public void State_kept_in_a_database_file_outlives_the_host()
    {
        var path = Path.Combine(Path.GetTempPath(), $"localservices-{Guid.NewGuid():N}.db");
        using var host = new HeadlessHost();
        try
        {
            // The same options object starts both hosts, so the second opens the storage that the
            // first wrote, whichever kind TestStorage chose.
            var options = TestStorage.Apply(new LocalServicesOptions { DatabasePath = path });
            var first = host.Wait(LocalServicesHost.StartAsync(options));
            var session = first.Cloud.Tokens.SignInAnonymously();
            first.Backend.Accounts.FindOrCreate(session.UserId);
            first.Backend.Accounts.Update(session.UserId, account => account.Igc = 77);
            // The first host is shut down before the second starts, so the balance of 77 and the
            // session can reach the second only through storage, not through memory.
            host.Wait(first.DisposeAsync().AsTask());

            var second = host.Wait(LocalServicesHost.StartAsync(options));
            Assert.Equal(77, second.Backend.Accounts.Find(session.UserId)!.Igc);
            Assert.Equal(LocalServices.Cloud.TokenStatus.Valid, second.Cloud.Tokens.Check(session.IdToken).Status);
            host.Wait(second.DisposeAsync().AsTask());
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so the cleanup also holds when the
            // state was kept elsewhere than in this file.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_services_name_the_state_they_really_use_the_postgresql_database_and_schema_without_its_password()
    {
        var path = Path.Combine(Path.GetTempPath(), $"localservices-{Guid.NewGuid():N}.db");
        using var host = new HeadlessHost();
        var options = TestStorage.Apply(new LocalServicesOptions { DatabasePath = path });
        var services = host.Wait(LocalServicesHost.StartAsync(options));
        try
        {
            // A connection string means the state is in PostgreSQL even though DatabasePath is
            // set. The description must then name the server and leave the file out; without one
            // it must name the file.
            if (options.Storage.ConnectionString is { } connection)
            {
                var server = new Npgsql.NpgsqlConnectionStringBuilder(connection);
                // PostgreSQL takes the user name as the database name when a connection string
                // gives none, hence the fallback to Username.
                Assert.StartsWith($"PostgreSQL database {server.Database ?? server.Username}, schema {server.SearchPath}, on {server.Host}", services.StateDescription);
                Assert.DoesNotContain(".db", services.StateDescription);
                // An empty password is passed over, because a search for an empty string succeeds
                // in any text and would fail this check for no reason.
                Assert.True(string.IsNullOrEmpty(server.Password) || !services.StateDescription.Contains(server.Password));
            }
            else
            {
                Assert.Equal("SQLite file " + path, services.StateDescription);
            }
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
            File.Delete(path);
        }
    }

    [Fact]
    public void The_services_answer_their_health_check_stop_answering_when_stopped_and_start_again_with_their_state()
    {
        using var host = new HeadlessHost();
        using var http = new HttpClient();
        var services = host.Wait(LocalServicesHost.StartAsync());
        // The URLs are worked out once, before the stop, so the later requests also show that the
        // services come back at the same addresses.
        var urls = new[] { services.BackendUrl, services.CloudUrl }.Select(url => new Uri(url, LocalServicesHost.HealthPath)).ToList();
        // Sends new requests at each call. GetStringAsync throws on a refused connection or an
        // error status, so getting an array back already means that both services answered with
        // success.
        string[] Answers() => urls.Select(url => host.Wait(http.GetStringAsync(url))).ToArray();
        var session = services.Cloud.Tokens.SignInAnonymously();
        services.Backend.Accounts.FindOrCreate(session.UserId);
        try
        {
            Assert.Equal(["{\"status\":\"ok\"}", "{\"status\":\"ok\"}"], Answers());

            // Stopping ends the serving but keeps the services object and its state; disposal
            // comes only in the finally block.
            host.Wait(services.StopServingAsync());
            Assert.False(services.Serving);
            Assert.All(urls, url => Assert.Throws<HttpRequestException>(() => host.Wait(http.GetAsync(url))));

            host.Wait(services.StartServingAsync());
            Assert.Equal(2, Answers().Length);
            // Asks for a backend route besides the health check, to show that the restarted
            // service has its ordinary routes again.
            Assert.Equal(HttpStatusCode.OK, host.Wait(http.GetAsync(new Uri(services.BackendUrl, "server/probe/"))).StatusCode);
            // The account was created before the stop and is looked up in the same host after the
            // restart.
            Assert.NotNull(services.Backend.Accounts.Find(session.UserId));
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void Open_watch_streams_end_cleanly_when_the_host_stops_and_do_not_hold_its_disposal()
    {
        using var host = new HeadlessHost();
        using var http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        var services = host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(new LocalServicesOptions())));
        var streams = new List<Stream>();
        try
        {
            var session = services.Cloud.Tokens.SignInAnonymously();
            foreach (var node in new[] { "rooms/a", "rooms/b", "tournaments/c" })
            {
                var request = new HttpRequestMessage(HttpMethod.Get, new Uri(services.CloudUrl, $"db/{node}?watch=1"));
                request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", session.IdToken);
                // Returns as soon as the headers arrive. The default option would wait for the
                // whole body, which a watch stream does not finish while it is open.
                var response = host.Wait(http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                streams.Add(host.Wait(response.Content.ReadAsStreamAsync()));
                // Waits until the database reports the watch on this node, so that disposal starts
                // with the three streams registered and not while one is still being set up.
                host.Wait(services.Cloud.Database.WhenWatched(node, 1));
            }

            // The streams are left open and unread here, and the stopwatch covers the disposal
            // alone; draining them afterwards does not count towards the two seconds.
            var disposal = System.Diagnostics.Stopwatch.StartNew();
            host.Wait(services.DisposeAsync().AsTask());
            disposal.Stop();

            // Each stream reaches its end rather than a reset connection: the service ended it before closing.
            Assert.All(streams, stream => host.Wait(DrainAsync(stream)));
            Assert.True(disposal.Elapsed < TimeSpan.FromSeconds(2), $"disposing took {disposal.Elapsed}");
        }
        finally
        {
            // Streams are closed here even when a later one failed to open, since each was added
            // to the list as soon as it was ready.
            streams.ForEach(stream => stream.Dispose());
        }
    }

    [Fact]
    public void While_stopped_the_services_keep_their_ports_from_other_binds_and_start_again_on_them()
    {
        // The ports are held only on Linux; elsewhere a stopped service's port is free.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var host = new HeadlessHost();
        using var http = new HttpClient();
        var services = host.Wait(LocalServicesHost.StartAsync());
        // Taken before the stop and compared in this same order after the restart, so a service
        // that came back on another port would fail the test.
        var urls = new[] { services.CloudUrl, services.BackendUrl, services.StoreUrl, services.PlatformUrl };
        try
        {
            host.Wait(services.StopServingAsync());

            // No connection was made, so nothing but the host can keep a port: a bind that reuses no address fails.
            Assert.All(urls, url => Assert.Equal(SocketError.AddressAlreadyInUse, BindWithoutReuse(url.Port)));

            host.Wait(services.StartServingAsync());
            Assert.Equal(urls, new[] { services.CloudUrl, services.BackendUrl, services.StoreUrl, services.PlatformUrl });
            Assert.All(urls, url =>
                Assert.Equal("{\"status\":\"ok\"}", host.Wait(http.GetStringAsync(new Uri(url, LocalServicesHost.HealthPath)))));
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    /// <summary>The base URL of a service by its name in the cases below.</summary>
    private static Uri ServiceUrl(LocalServicesHost services, string service) => service switch
    {
        "cloud" => services.CloudUrl,
        "backend" => services.BackendUrl,
        "store" => services.StoreUrl,
        "platform" => services.PlatformUrl,
        _ => services.LeaderboardUrl,
    };

    /// <summary>
    /// A row holds the method, the path, the service whose port is asked, the expected status and a
    /// text the body must contain. For example, POST remoteconfig/fetch gives 200 on the cloud port
    /// and 404 on the store port. "leaderboards" has no arm of its own in ServiceUrl and takes the
    /// default one.
    /// </summary>
    [Theory]
    [InlineData("POST", "remoteconfig/fetch", "cloud", HttpStatusCode.OK, "\"values\"")]
    [InlineData("POST", "remoteconfig/fetch", "store", HttpStatusCode.NotFound, "")]
    [InlineData("POST", "remoteconfig/fetch", "leaderboards", HttpStatusCode.NotFound, "")]
    [InlineData("GET", "store/products", "store", HttpStatusCode.OK, "\"products\"")]
    [InlineData("GET", "store/products", "cloud", HttpStatusCode.NotFound, "")]
    // The platform's store page takes any app id, "products" too, where the store's own route is not on its port.
    [InlineData("GET", "store/products", "platform", HttpStatusCode.OK, "<h1>products</h1>")]
    // A method that only another port's route takes is not answered as a wrong method on this one.
    [InlineData("POST", "store/products", "store", HttpStatusCode.MethodNotAllowed, "")]
    [InlineData("POST", "store/products", "cloud", HttpStatusCode.NotFound, "")]
    [InlineData("GET", "health", "platform", HttpStatusCode.OK, "{\"status\":\"ok\"}")]
    [InlineData("GET", "health", "leaderboards", HttpStatusCode.OK, "{\"status\":\"ok\"}")]
    public void Each_service_answers_its_routes_on_its_own_port_only_whatever_host_the_request_names(string method, string path,
        string port, HttpStatusCode status, string bodyPart)
    {
        using var host = new HeadlessHost();
        using var http = new HttpClient();
        var services = host.Wait(LocalServicesHost.StartAsync());
        try
        {
            var url = ServiceUrl(services, port);
            // Paths under store/ get the store's address as Host, the others the cloud's. So POST
            // store/products sent to the cloud port names the store in its header and must still
            // get 404.
            var owner = path.StartsWith("store/", StringComparison.Ordinal) ? services.StoreUrl : services.CloudUrl;
            var request = new HttpRequestMessage(new HttpMethod(method), new Uri(url, path));
            // The Host header names the service whose path this is: only the connection's port decides.
            request.Headers.Host = $"{owner.Host}:{owner.Port}";
            // POST requests carry an empty JSON object, so that a route expecting a JSON body has
            // one to read.
            if (method == "POST")
            {
                request.Content = new StringContent("{}", System.Text.Encoding.UTF8, "application/json");
            }
            var response = host.Wait(http.SendAsync(request));

            Assert.Equal(status, response.StatusCode);
            Assert.Contains(bodyPart, host.Wait(response.Content.ReadAsStringAsync()));
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    /// <summary>
    /// Binds a TCP socket to a loopback port without SO_REUSEADDR (which .NET's own bind always sets) and answers the
    /// error, <see cref="SocketError.Success"/> when the port was free.
    /// </summary>
    private static SocketError BindWithoutReuse(int port)
    {
        // The socket is closed on return, so a bind that succeeds holds the port only for the
        // length of this call.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The 16 bytes are laid out as the native IPv4 socket address: family in bytes 0 and 1,
        // port in 2 and 3, address in 4 to 7, and the rest left zero.
        var address = new byte[16];
        BitConverter.GetBytes((ushort)AddressFamily.InterNetwork).CopyTo(address, 0);
        // The port goes in network order, high byte first, whatever the machine's own order: 8080
        // is 0x1F90 and is written as 0x1F, 0x90.
        address[2] = (byte)(port >> 8);
        address[3] = (byte)port;
        IPAddress.Loopback.GetAddressBytes().CopyTo(address, 4);
        // On Linux, error 98 is EADDRINUSE. Another failure gives the general SocketError instead,
        // so a bind that fails for a different reason is not taken for a held port.
        return bind(socket.Handle, address, address.Length) == 0
            ? SocketError.Success
            : Marshal.GetLastPInvokeError() == 98 ? SocketError.AddressAlreadyInUse : SocketError.SocketError;
    }

    /// <summary>
    /// SetLastError makes the runtime keep errno right after the call; without it
    /// GetLastPInvokeError would not give this bind's error.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int bind(IntPtr socket, byte[] address, int length);

    /// <summary>Reads the stream to its end; fails when the connection breaks first.</summary>
    private static async Task DrainAsync(Stream stream)
    {
        var buffer = new byte[4096];
        // A read of 0 bytes marks the end of the stream, while a broken connection makes ReadAsync
        // throw. The content itself is dropped.
        while (await stream.ReadAsync(buffer) > 0)
        {
        }
    }
}
