using Engine;

namespace game.social.profile;

/// <summary>Offers the premium account through the store purchase only: the store button shows, the web one hides.</summary>
public sealed class CheckBuyPremiumWeb : Component
{
    public SceneObject? BuyPremiumWeb;
    public SceneObject? BuyPremiumIAP;

    protected override void OnEnable()
    {
        BuyPremiumIAP?.SetActive(true);
        BuyPremiumWeb?.SetActive(false);
    }
}
