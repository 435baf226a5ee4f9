using kolra.meta.gacha;

namespace game.liveops.events.luckyspin;

/// <summary>A point reward mark of the event wheel's spin points bar: the framework mark as it stands.</summary>
public class UISpinPointRewardOnline : UISpinPointReward
{
}
