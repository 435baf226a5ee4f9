using Engine;
using Engine.UI;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace kolra.ui.meta.badges;

/// <summary>
/// A player stat as a label, between a translated prefix and suffix (each left out when empty). While shown it follows
/// the stat's scope of the player's data; a stat of -1 leaves the label unchanged.
/// </summary>
public class UIUserStat : Component, IScopeObserver
{
    public UserStatId stat = new(-1);
    public string prefix = "";
    public string suffix = "";
    public TextLabel? target;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (target is not null)
        {
            target.text = Translated(prefix) + UserData.Stat(stat.id) + Translated(suffix);
        }
    }

    protected override void OnEnable()
    {
        if (stat.id != -1)
        {
            UserData.Ins.Subscribe(this, UserData.StatScope(stat.id));
        }
    }

    protected override void OnDisable() => LocalData.Get<UserData>()?.Unsubscribe(this);

    private static string Translated(string term) => term.Length == 0 ? "" : TextHelpers.Translate(term, false);
}
