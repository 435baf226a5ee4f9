using Engine;
using Engine.UI;
using game.core;
using kolra.ui.overlays;

namespace game.heroes.tooltips;

/// <summary>
/// The tooltip naming one combat stat: its declared name split into words before each capital letter, and the
/// description of the first entry of <see cref="lsStatDes"/> for that stat (none without an entry).
/// </summary>
public sealed class StatTooltip : BaseTooltip
{
    public const string kTooltipName = "heroes/stat-tooltip";

    public TextLabel? nameText;
    public TextLabel? descriptionText;

    /// <summary>The stat shown, from the show parameters.</summary>
    public StatParam? statParam;

    /// <summary>The description of each stat that can be shown.</summary>
    public List<StatParam> lsStatDes = new();

    private readonly TooltipDescription _description = new();

    /// <summary>The localisation component of the description, looked up once.</summary>
    public LocalizedText? DescLoc => _description.Of(descriptionText);

    public static StatTooltip? Show(Transform target, StatParam statParam)
    {
        HeroStatTooltipLooks.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [statParam]) as StatTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        statParam = parameters.Length > 0 ? parameters[0] as StatParam : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (statParam is not { } shown)
        {
            return;
        }
        if (nameText is not null)
        {
            nameText.text = GameGlobals.SplitCamelCase(shown.stat.ToString());
        }
        _description.Show(descriptionText, lsStatDes.Find(entry => entry.stat == shown.stat)?.description ?? string.Empty);
    }
}
