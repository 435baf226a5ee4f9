/*
 * Tests the support popup, the SupportCenter behind it and GameService.SendSupportRequest against
 * a local backend. Whether a form was accepted is judged twice, by the response code or status
 * text and by the requests the backend stored for the user. Login decides whether requests are
 * accepted, so tests call it at the point where the player should become signed in. Those that
 * need screens wrap the backend's own host in a UiDriver, so network and UI advance together.
 */
using Backend.Contract;
using Engine;
using Engine.Tests.UI;
using game.lobby.popups;
using game.lobby.settings;
using Game.Tests.Services;
using game_service;
using kolra;

namespace Game.Tests.Lobby;

/// <summary>The customer-support entry and its forms over loopback to the local support route.</summary>
[ServicesHost]
public sealed class CustomerSupportTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    private List<LocalServices.Backend.SupportRequest> Stored => _backend.Services.Backend.Support.Of(_backend.User.UserId);

    [Fact]
    public void Opening_support_twice_reuses_the_root_found_by_its_tag_and_tells_it_the_signed_in_player_once_ready()
    {
        // The account must exist before Update can name it, and both come before the login so that
        // the player signs in as Ann.
        _backend.Services.Backend.Accounts.FindOrCreate(_backend.User.UserId);
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.Name = "Ann");
        _backend.Login();
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        var ui = new UiDriver(_backend.Host);
        var first = CustomerSupportPopup.Show();
        ui.Seconds(0.5f);
        // The first popup is hidden before the second opens, so the support root has to outlive
        // the popup that created it.
        first.Hide();
        ui.Seconds(0.5f);
        var second = CustomerSupportPopup.Show();
        ui.Seconds(0.5f);

        Assert.Same(first.supportRoot, second.supportRoot);
        Assert.Single(World.FindAll<SupportCenter>(), centre => centre.SceneObject.Tag == SupportCenterLook.kRootTag);
        Assert.Equal((CustomerSupportPopup.kSupportEmail, "Ann"), (second.supportMain!.Email, second.supportMain.UserName));
    }

    [Fact]
    public void The_identity_is_replaced_only_by_a_different_one_without_empty_parts()
    {
        var centre = new SceneObject("Support").AddComponent<SupportCenter>();
        centre.SetIdentity("a@b.c", "Ann");
        // An empty part drops the whole call: "Bob" is not taken over even though the name itself
        // is filled. Below, one differing part is enough to replace the identity.
        centre.SetIdentity("", "Bob");
        centre.SetIdentity("x@y.z", "");

        Assert.Equal(("a@b.c", "Ann"), (centre.Email, centre.UserName));
        centre.SetIdentity("a@b.c", "Bob");
        Assert.Equal(("a@b.c", "Bob"), (centre.Email, centre.UserName));
    }

    [Fact]
    public void A_signed_in_form_is_stored_and_a_signed_out_one_is_refused_and_stores_nothing()
    {
        // This runs before Login, so the call is signed out. Its subject and message match the
        // later form, which leaves the sign-in as the reason for the refusal of otherwise valid
        // text.
        var signedOut = _backend.Run(() => GameService.SendSupportRequest("support", "Lost gold", "My gold went missing.", ""));
        _backend.Login();
        var signedIn = _backend.Run(() => GameService.SendSupportRequest("request", "Lost gold", "My gold went missing.", "ann@example.org"));

        Assert.NotEqual(ResponseCode.SUCCESS, signedOut.code);
        Assert.Equal(ResponseCode.SUCCESS, signedIn.code);
        // The list comparison also proves that the refused form left nothing, since one entry is
        // expected after two calls.
        Assert.Equal([new LocalServices.Backend.SupportRequest(_backend.User.UserId, "request", "ann@example.org", "Lost gold", "My gold went missing.")], Stored);
    }

    /// <summary>
    /// A number in place of a text means a text of that many characters, here 121 for the subject
    /// and 2001 for the message. The message of three spaces shows that blank text counts as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("complaint", "Subject", "Message", "")]
    [InlineData("support", "", "Message", "")]
    [InlineData("support", "Subject", "   ", "")]
    [InlineData("support", "Subject", "Message", "not-an-address")]
    [InlineData("support", "Subject", "Message", "a@b@c")]
    [InlineData("support", 121, "Message", "")]
    [InlineData("support", "Subject", 2001, "")]
    public void A_form_of_another_kind_without_text_with_a_bad_address_or_too_long_is_refused_with_400_and_stores_nothing(
        string kind, object subject, object message, string email)
    {
        _backend.Login();
        // Turns a row's number into a run of that many letters and passes real text through;
        // attributes cannot hold a computed string.
        static string Text(object value) => value is int length ? new string('x', length) : (string)value;

        var answer = _backend.Run(() => GameService.SendSupportRequest(kind, Text(subject), Text(message), email));

        Assert.Equal(ResponseCode.REQUEST_ERROR, answer.code);
        Assert.Empty(Stored);
    }

    [Fact]
    public void The_form_screen_sends_its_kind_and_the_help_centre_lists_the_shipped_articles()
    {
        _backend.Login();
        var ui = new UiDriver(_backend.Host);
        var centre = SupportCenterLook.Build(new SceneObject("Support root"));
        ui.Frames(2);

        centre.ShowHelpCenter();
        // The articles are read now, before the centre switches to the form.
        var articles = centre.articlesText!.text;
        centre.ShowRequestForm(CustomerSupportPopup.kSupportArgument);
        centre.Send();
        // The status is kept before the second Send replaces it. The single stored request at the
        // end shows that the unfilled form was not sent.
        var unfilled = centre.statusText!.text;
        (centre.subjectField!.text, centre.messageField!.text) = ("Idea", "More maps, please.");
        centre.Send();
        // Send returns before the answer has arrived; Sending is the task to wait for, and Run
        // keeps the host going meanwhile.
        _backend.Run(() => centre.Sending);

        Assert.Contains("How do I merge heroes?", articles, StringComparison.Ordinal);
        Assert.Equal(SupportCenter.kMissing, unfilled);
        // A successful send empties the subject field, so its cleared text is checked along with
        // the status.
        Assert.Equal((SupportCenter.kSent, string.Empty), (centre.statusText.text, centre.subjectField.text));
        Assert.Equal(["request:Idea"], Stored.Select(request => request.Kind + ":" + request.Subject));
    }
}
