using System.Net;
using System.Net.Http.Headers;
using Engine;
using LocalServices;

namespace Game.Tests.Services;

public class LocalServicesHostTests
{
    [Fact]
    public void State_kept_in_a_database_file_outlives_the_host()
    {
        var path = Path.Combine(Path.GetTempPath(), $"localservices-{Guid.NewGuid():N}.db");
        using var host = new HeadlessHost();
        try
        {
            var options = TestStorage.Apply(new LocalServicesOptions { DatabasePath = path });
            var first = host.Wait(LocalServicesHost.StartAsync(options));
            var session = first.Cloud.Tokens.SignInAnonymously();
            first.Backend.Accounts.FindOrCreate(session.UserId);
            first.Backend.Accounts.Update(session.UserId, account => account.Igc = 77);
            host.Wait(first.DisposeAsync().AsTask());

            var second = host.Wait(LocalServicesHost.StartAsync(options));
            Assert.Equal(77, second.Backend.Accounts.Find(session.UserId)!.Igc);
            Assert.Equal(LocalServices.Cloud.TokenStatus.Valid, second.Cloud.Tokens.Check(session.IdToken).Status);
            host.Wait(second.DisposeAsync().AsTask());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_services_answer_their_health_check_stop_answering_when_stopped_and_start_again_with_their_state()
    {
        using var host = new HeadlessHost();
        using var http = new HttpClient();
        var services = host.Wait(LocalServicesHost.StartAsync());
        var urls = new[] { services.BackendUrl, services.CloudUrl }.Select(url => new Uri(url, LocalServicesHost.HealthPath)).ToList();
        string[] Answers() => urls.Select(url => host.Wait(http.GetStringAsync(url))).ToArray();
        var session = services.Cloud.Tokens.SignInAnonymously();
        services.Backend.Accounts.FindOrCreate(session.UserId);
        try
        {
            Assert.Equal(["{\"status\":\"ok\"}", "{\"status\":\"ok\"}"], Answers());

            host.Wait(services.StopServingAsync());
            Assert.False(services.Serving);
            Assert.All(urls, url => Assert.Throws<HttpRequestException>(() => host.Wait(http.GetAsync(url))));

            host.Wait(services.StartServingAsync());
            Assert.Equal(2, Answers().Length);
            Assert.Equal(HttpStatusCode.OK, host.Wait(http.GetAsync(new Uri(services.BackendUrl, "server/probe/"))).StatusCode);
            Assert.NotNull(services.Backend.Accounts.Find(session.UserId));
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void A_watch_stream_its_watcher_keeps_open_ends_when_the_services_stop_serving()
    {
        const string path = "notices/open";
        using var host = new HeadlessHost();
        using var http = new HttpClient();
        var services = host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(new LocalServicesOptions())));
        try
        {
            using var watch = new HttpRequestMessage(HttpMethod.Get, new Uri(services.CloudUrl, "db/" + path + "?watch=1"));
            watch.Headers.Authorization = new AuthenticationHeaderValue("Bearer", services.Cloud.Tokens.SignInAnonymously().IdToken);
            using var stream = host.Wait(http.SendAsync(watch, HttpCompletionOption.ResponseHeadersRead));
            var heard = stream.Content.ReadAsStringAsync();
            host.Wait(services.Cloud.Database.WhenWatched(path, 1));

            host.Wait(services.StopServingAsync());

            Assert.Equal("data: null\n\n", host.Wait(heard));
            host.Wait(services.Cloud.Database.WhenWatched(path, 0));
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }
}
