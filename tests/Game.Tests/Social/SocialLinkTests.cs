/*
 * Checks how a social link's claimed mark follows the saved reward list, first through
 * RefreshClaimed alone and then through the popup that holds the links. Link builds a bare link
 * whose mark starts active, so a hidden mark can only come from a refresh. The popup test uses
 * that starting state to tell whether the refresh has happened yet.
 */
using Engine;
using Engine.Tests.UI;
using game.playerdata;
using game.social;
using Game.Tests.Framework.Ui;

namespace Game.Tests.Social;

/// <summary>The claimed marks of the social links from the saved rewarded-link list, on their own and in the social popup.</summary>
public sealed class SocialLinkTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    private static SocialConnectManager Link(int socialID)
    {
        var link = new SceneObject("Link " + socialID).AddComponent<SocialConnectManager>();
        link.socialID = socialID;
        link.claimedObj = new SceneObject("Claimed " + socialID);
        link.claimedObj.SetActive(true);
        return link;
    }

    /// <summary>
    /// Link ids count from 1 while the list counts from 0: link 2 with [false, true] reads index 1
    /// and shows. A null list, an empty list and an id past the end all hide the mark.
    /// </summary>
    public static TheoryData<bool[]?, int, bool> Marks => new()
    {
        { null, 1, false },
        { [], 1, false },
        { [true], 1, true },
        { [false, true], 1, false },
        { [false, true], 2, true },
        { [true], 2, false },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_mark_shows_exactly_when_the_saved_entry_of_the_link_is_true(bool[]? saved, int socialID, bool shown)
    {
        UserSaveData.Ins.lsSocialReward = saved is null ? null! : [.. saved];
        var link = Link(socialID);

        link.RefreshClaimed();

        Assert.Equal(shown, link.claimedObj!.ActiveSelf);
    }

    [Fact]
    public void The_popup_waits_behind_the_queued_popup_and_refreshes_every_link_when_it_shows()
    {
        UserSaveData.Ins.lsSocialReward = [true, false];
        JournalPopup.Register();
        // This popup occupies the queue, so the social popup shown next has to wait until it is
        // hidden.
        var ahead = JournalPopup.Show([], "ahead");
        var popup = SocialPopup.Show()!;
        popup.lsSocial = [Link(1), Link(2)];
        _ui.Seconds(1);
        // Read while the popup still waits. Link 2 is saved as false yet its mark is still active,
        // which proves that no refresh has run.
        var waiting = popup.lsSocial.Select(link => link.claimedObj!.ActiveSelf).ToList();
        ahead.Hide();
        _ui.Seconds(1);

        Assert.Equal([true, true], waiting);
        Assert.Same(popup.Popup, _ui.Ui.Popups.CurrentQueued);
        Assert.Equal([true, false], popup.lsSocial.Select(link => link.claimedObj!.ActiveSelf));
    }
}
