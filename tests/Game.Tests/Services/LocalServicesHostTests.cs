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
            var options = new LocalServicesOptions { DatabasePath = path };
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
}
