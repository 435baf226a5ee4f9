using kolra.ui.popups;

namespace game.social;

/// <summary>The popup of the game's social links, queued; on show every link refreshes its claimed mark.</summary>
public sealed class SocialPopup : BasePopup
{
    public const string kPopupName = "social/social";
    public const string kTitleTerm = "TXT_SOCIAL_TITLE";

    public List<SocialConnectManager> lsSocial = [];

    public static SocialPopup? Show()
    {
        SocialPopupLook.RegisterOnce();
        return Show<SocialPopup>(kPopupName);
    }

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var link in lsSocial)
        {
            link.RefreshClaimed();
        }
    }
}
