using kolra.meta.gacha;

namespace game.liveops.events.luckyspin;

/// <summary>The event page's form of a point reward mark of the spin's point bar: the framework mark as it stands.</summary>
public class UISpinPointRewardOnline : UISpinPointReward
{
}
