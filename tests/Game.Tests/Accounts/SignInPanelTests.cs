/*
 * Exercises the boot screen's sign-in node by clicking its buttons and comparing the events it
 * raises with the active state of its methods node. Most tests get the node from Opened, which
 * sets the device flags, hooks the three events into _events and shows the panel; one assembles a
 * bare node by hand. Clicks start sign-ins that the rig steps to an outcome, so a check made
 * before AwaitOutcomes sees the running state and one made after it sees the final state.
 */
using Engine;
using Engine.UI;
using game.boot;
using kolra.boot.accounts;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The sign-in panel and its node: the methods offered, and the method buttons hidden and shown around a sign-in.</summary>
[ServicesHost]
public sealed class SignInPanelTests : IDisposable
{
    private readonly AccountRig _rig = new();
    private readonly List<string> _events = [];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_panel_offers_Google_the_store_game_service_the_social_network_e_mail_Apple_and_the_guest_when_allowed(bool guest, bool apple)
    {
        var node = Opened(guest, apple);

        // Array order matters because the names are compared as a sequence: the guest button
        // stands before Apple, as in the expected list. With guest false and apple true the result
        // is Google, Play Games, Facebook, E-mail, Apple.
        var offered = new[] { node.googleButton, node.playGamesButton, node.facebookButton, node.signInByEmailButton, node.anonymousButton, node.signInAppleButton }
            .Where(button => button!.SceneObject.ActiveInHierarchy).Select(button => button!.Name);

        string[] always = ["Google", "Play Games", "Facebook", "E-mail"];
        Assert.Equal(always.Concat(guest ? ["Guest"] : []).Concat(apple ? ["Apple"] : []), offered);
        Assert.False(node.gameCenterButton!.SceneObject.ActiveSelf);
        Assert.True(node.signInMethodsNode!.ActiveSelf);
    }

    [Fact]
    public void The_Apple_button_signs_in_through_the_Apple_stand_in_and_closes_the_panel()
    {
        var node = Opened(true);

        node.signInAppleButton!.Click();
        _rig.AwaitOutcomes(1);

        Assert.Equal(["do auth", "success"], _events);
        Assert.Contains(Authenticate.CurrentUser!.ProviderData, provider => provider.ProviderId == ProviderIdentities.Apple);
    }

    [Fact]
    public void A_node_with_its_buttons_left_unset_starts_and_signs_in_from_those_it_has()
    {
        var panel = new SceneObject("Panel");
        // The object stays inactive until the button, the flag and the handler are set, so the
        // node starts with them in place and its other buttons null.
        panel.SetActive(false);
        var node = panel.AddComponent<AuthenticateNode>();
        node.anonymousButton = UiFactory.Button(UiFactory.Canvas("Canvas"), "Guest", "Guest", Color.White);
        node.guestOnDevice = true;
        node.authSuccess += () => _events.Add("success");
        panel.SetActive(true);
        _rig.Host.Step();

        node.anonymousButton.Click();
        _rig.AwaitOutcomes(1);

        Assert.Equal(["success"], _events);
    }

    [Fact]
    public void A_cancelled_provider_hides_the_methods_while_it_runs_and_brings_them_back_when_it_fails()
    {
        var node = Opened(true);
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Google);

        node.googleButton!.Click();
        // Read straight after the click and before any step, because the failure awaited next
        // makes the methods node active again.
        var hiddenWhileRunning = !node.signInMethodsNode!.ActiveSelf;
        _rig.AwaitOutcomes(1);

        Assert.True(hiddenWhileRunning);
        Assert.Equal(["failed 0"], _rig.Outcomes);
        Assert.Equal(["do auth", "failed"], _events);
        Assert.True(node.signInMethodsNode.ActiveSelf);
    }

    [Fact]
    public void A_successful_sign_in_keeps_the_methods_hidden_and_closes_the_panel()
    {
        var node = Opened(true);

        node.anonymousButton!.Click();
        _rig.AwaitOutcomes(1);

        Assert.Equal(["do auth", "success"], _events);
        Assert.False(node.signInMethodsNode!.ActiveSelf);
        Assert.False(node.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_e_mail_button_hides_the_methods_behind_its_popup_and_closing_the_popup_brings_them_back()
    {
        var node = Opened(true);

        node.signInByEmailButton!.Click();
        var popup = World.FindFirst<SignInByEmailPopup>()!;
        var hidden = !node.signInMethodsNode!.ActiveSelf;
        // The popup gets 30 steps on screen before it is hidden; the wait below then lasts until
        // it is destroyed, which is when the methods must be back.
        _rig.Host.Step(30);
        popup.Hide();
        _rig.StepUntil(() => !popup.IsAlive(), "the popup closing");

        Assert.True(hidden);
        Assert.True(node.signInMethodsNode.ActiveSelf);
        // Opening and closing the e-mail popup counts as no attempt, so neither a start nor a
        // failure is raised.
        Assert.Empty(_events);
    }

    /// <summary>The boot screen's sign-in panel, opened and started, with the node's events recorded.</summary>
    private AuthenticateNode Opened(bool guest, bool apple = true)
    {
        Localization.SetLanguage("en");
        var panel = SignInPanel.Build();
        var node = panel.node!;
        // Flags and handlers are set between Build and Show, so they are in place when the panel
        // opens; the single step after Show lets the node start before a test clicks anything.
        node.guestOnDevice = guest;
        node.appleOnDevice = apple;
        node.doAuth += () => _events.Add("do auth");
        node.authFailed += () => _events.Add("failed");
        node.authSuccess += () => _events.Add("success");
        panel.Show();
        _rig.Host.Step();
        return node;
    }
}
