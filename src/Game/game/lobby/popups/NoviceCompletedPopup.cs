using game.social;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>The popup that tells the player the beginner stage is completed, queued; once it has hidden the social popup opens.</summary>
public sealed class NoviceCompletedPopup : BasePopup
{
    public const string kPopupName = "lobby/novice-completed";
    public const string kTitleTerm = "TXT_NOVICE_COMPLETED";
    public const string kMessageTerm = "TXT_NOVICE_COMPLETED_MESSAGE";

    public static NoviceCompletedPopup? Show()
    {
        NoviceCompletedPopupLook.RegisterOnce();
        return Show<NoviceCompletedPopup>(kPopupName);
    }

    protected override void OnHide()
    {
        base.OnHide();
        SocialPopup.Show();
    }
}
