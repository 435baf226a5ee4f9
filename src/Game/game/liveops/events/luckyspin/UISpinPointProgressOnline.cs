using kolra.meta.gacha;

namespace game.liveops.events.luckyspin;

/// <summary>The event page's form of the spin's point bar: the framework bar as it stands; nothing on the event wheel feeds it.</summary>
public class UISpinPointProgressOnline : UISpinPointProgress
{
}
