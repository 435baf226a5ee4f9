using Engine;
using Engine.UI;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace kolra.ui.meta.badges;

/// <summary>A player attribute's text in a plain and a rich label, whichever exist, while shown; an attribute of -1 leaves them unchanged.</summary>
public class UIUserAttribute : Component, IScopeObserver
{
    public UserAttributeId attribute = new(-1);
    public TextLabel? target;
    public TextLabel? tmTarget;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var text = UserData.Attr(attribute.id).ToString();
        if (target is not null)
        {
            target.text = text;
        }
        if (tmTarget is not null)
        {
            tmTarget.text = text;
        }
    }

    protected override void OnEnable()
    {
        if (attribute.id != -1)
        {
            UserData.Ins.Subscribe(this, UserData.StatScope(attribute.id));
        }
    }

    protected override void OnDisable() => LocalData.Get<UserData>()?.Unsubscribe(this);
}
