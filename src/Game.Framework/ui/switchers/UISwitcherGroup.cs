using Engine;
using kolra.util;

namespace kolra.ui.switchers;

/// <summary>
/// Makes the switchers under it exclusive: at start only the first one that is on stays on, no member can turn
/// itself off, and a member turning on turns the one before it off.
/// </summary>
public sealed class UISwitcherGroup : Component
{
    public UISwitcher[] switchers = [];
    public UISwitcher? switcherOn;

    protected override void Start()
    {
        switchers = SceneObject.GetComponentsInChildren<UISwitcher>(includeInactive: true).ToArray();
        switcherOn = switchers.Find(static s => s.On);
        switchers.ForEach(switcher =>
        {
            if (switcher != switcherOn)
            {
                switcher.On = false;
            }
            switcher.SelfOff = false;
            switcher.OnSwitched += _ => OnSwitched(switcher);
        });
    }

    /// <summary>A member that turned on becomes the one that is on; a member turning off changes nothing.</summary>
    public void OnSwitched(UISwitcher switcher)
    {
        if (!switcher.On)
        {
            return;
        }
        if (switcherOn is not null && switcherOn != switcher)
        {
            switcherOn.On = false;
        }
        switcherOn = switcher;
    }
}
