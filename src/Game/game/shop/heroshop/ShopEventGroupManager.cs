using Engine.UI;

namespace game.shop.heroshop;

/// <summary>A group of an event shop with its banner image; filling it is the business of each kind of group.</summary>
public class ShopEventGroupManager : Engine.Component
{
    public Image banner = null!;

    /// <summary>Fills the group; the plain group holds nothing.</summary>
    public virtual void Populate()
    {
    }
}
