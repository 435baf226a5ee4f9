/*
 * Loads the e-mail accounts showcase into the rig's headless world and steps the host until its
 * driver reports the end.
 */
using Engine.UI;
using Showcases;
using Showcases.Boot;

namespace Game.Tests.Accounts;

[ServicesHost]
public sealed class EmailAccountsShowcaseTests
{
    [Fact]
    public void The_e_mail_accounts_showcase_plays_to_its_end_on_the_headless_host()
    {
        using var rig = new AccountRig();
        try
        {
            var driver = ShowcaseDriver.Load(rig.Host.World, new EmailAccountsShowcase());
            rig.StepUntil(() => driver.Finished, "the end of the showcase");

            // Reaching the end is not enough: the driver keeps a failure separately, so it is
            // checked after the wait.
            Assert.Null(driver.Failure);
        }
        finally
        {
            // The localization state is static and would carry over into other tests, so it is
            // reset even when the showcase fails.
            Localization.Reset();
        }
    }
}
