/*
 * Plays the account showcase and checks that exactly one account was deleted and can no longer be
 * found.
 */
using Game.Tests.Services;
using Showcases.Boot;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class AccountLinkShowcaseTests
{
    [Fact]
    public void A_guest_links_Google_from_the_settings_then_deletes_the_account_with_its_data_and_boots_to_the_sign_in_quietly()
    {
        LocalBackend? services = null;
        var deleted = new List<string>();
        LobbyShowcaseRun.ToEnd(new AccountLinkShowcase(), () =>
        {
            var userId = Assert.Single(deleted);
            Assert.Null(services!.Services.Backend.Accounts.Find(userId));
        }, prepare: backend =>
        {
            // The backend is kept for the end check, which needs it to look up the id that the
            // deletion event recorded.
            services = backend;
            backend.Services.Cloud.Deletion.Deleted += deleted.Add;
        });
    }
}
