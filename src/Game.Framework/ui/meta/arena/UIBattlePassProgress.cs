using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The battle pass's level, EXP bar and the EXP still needed for the level in progress (never below 0). While enabled
/// it follows the arena's require stat.
/// </summary>
public class UIBattlePassProgress : Component, IScopeObserver
{
    public TextLabel? levelText;
    public TextLabel? requireText;
    public UIProgress? progress;

    private string? _scope;

    public static UserArena Arena => UserArena.Ins;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var arena = Arena;
        var (require, exp) = (arena.Require, arena.EXP);
        if (levelText is not null)
        {
            levelText.text = arena.Level.ToString(CultureInfo.InvariantCulture);
        }
        progress?.SetProgress(exp, Math.Max(1, require), 0);
        if (requireText is not null)
        {
            var description = ArenaAsset.Ins?.requireDescription ?? ArenaAsset.kDefaultRequireDescription;
            requireText.text = string.Format(CultureInfo.InvariantCulture, description, Math.Max(0, require - exp));
        }
    }

    protected override void OnEnable()
    {
        _scope = UserData.StatScope(ArenaAsset.Ins?.requireStatId ?? -1);
        UserData.Ins.Subscribe(this, _scope);
    }

    protected override void OnDisable() => LocalData.Get<UserData>()?.Unsubscribe(this);
}
