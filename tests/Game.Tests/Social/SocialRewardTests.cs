/*
 * Taps a social link against a local backend and checks the payment, the coin animation, the saved
 * marks and the opened page. The constructor logs in and replaces the URL opener with a list, so
 * no browser is started. Tap clicks the link's button and then runs the host until the claim has
 * finished, so assertions after it see the settled state.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.playerdata;
using game.shop.currencies;
using game.social;
using Game.Tests.Services;
using LocalServices.Backend;

namespace Game.Tests.Social;

/// <summary>
/// A social link's tap over loopback: the backend pays the link once, with a gold coin fly, and the page opens whatever
/// the answer.
/// </summary>
[ServicesHost]
public sealed class SocialRewardTests : IDisposable
{
    private const string Route = "user/social-reward";

    /// <summary>
    /// The reward is fixed at 50 here so that the expected gold can be written as the starting
    /// balance plus 50.
    /// </summary>
    private readonly LocalBackend _backend = new(options => options.Backend.SocialRewardIgc = 50);
    private readonly List<string> _opened = [];

    public SocialRewardTests()
    {
        _backend.Login();
        UrlOpener.Handler = _opened.Add;
    }

    public void Dispose() => _backend.Dispose();

    private SocialConnectManager Link(int socialID)
    {
        var root = new SceneObject("Link " + socialID);
        var button = new SceneObject("Button").AddComponent<Button>();
        // The button must sit below the link's object, because Tap looks it up with
        // GetComponentInChildren.
        button.Transform.SetParent(root.Transform);
        var link = root.AddComponent<SocialConnectManager>();
        (link.socialID, link.linkSocial, link.claimedObj) = (socialID, "https://social.example/" + socialID, new SceneObject("Claimed"));
        return link;
    }

    private void Tap(SocialConnectManager link)
    {
        link.SceneObject.GetComponentInChildren<Button>()!.Click();
        // Claiming is read inside the lambda, after the click that starts the claim.
        _backend.Run(() => link.Claiming!);
    }

    [Fact]
    public void Only_the_tap_that_gets_the_link_rewarded_flies_gold_coins_to_the_badge()
    {
        var bursts = new List<(bool IsZek, int Count, bool IsIgc)>();
        GameGlobals.CoinAnimationRequested += (isZek, count, isIgc) => bursts.Add((isZek, count, isIgc));
        var link = Link(1);

        Tap(link);
        Tap(link);

        // Two taps leave one burst: the second tap gets no reward and so requests no animation.
        Assert.Equal([(false, SocialConnectManager.kRewardCoins, true)], bursts);
    }

    [Fact]
    public void A_tap_sets_the_gold_to_the_backends_balance_and_a_second_tap_keeps_it()
    {
        var startGold = _backend.Services.Backend.Accounts.Find(_backend.User.UserId)!.Igc;
        // The local gold is set apart from the backend's balance. If the reward were merely added
        // locally the result would be 57, so the assertion shows that the backend's balance
        // replaces it.
        IGC.SetValue(7);
        var link = Link(2);

        Tap(link);
        var first = (IGC.Value, link.claimedObj!.ActiveSelf);
        Tap(link);

        Assert.Equal((startGold + 50d, true), first);
        Assert.Equal(startGold + 50, IGC.Value);
        // Link 2 sets index 1, and the entries of the other links stay false.
        Assert.Equal([false, true, false], UserSaveData.Ins.LsSocialReward);
        // The page opens on both taps, although only the first one was paid.
        Assert.Equal(["https://social.example/2", "https://social.example/2"], _opened);
    }

    [Fact]
    public void A_failed_call_still_opens_the_page_and_changes_neither_gold_nor_marks()
    {
        IGC.SetValue(7);
        // A list with one true and one false entry would reveal a failed call that either cleared
        // or added a mark.
        UserSaveData.Ins.LsSocialReward = [true, false];
        // The fault has to be armed before the tap, so that the claim itself gets the status 500.
        _backend.Services.Backend.Faults.Arm(Route, BackendFault.Status(500));
        var link = Link(1);

        Tap(link);

        Assert.Equal(["https://social.example/1"], _opened);
        Assert.Equal(7, IGC.Value);
        Assert.Equal([true, false], UserSaveData.Ins.LsSocialReward);
        Assert.True(link.claimedObj!.ActiveSelf);
    }
}
