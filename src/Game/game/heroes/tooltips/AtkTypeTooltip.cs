using Engine;
using Engine.UI;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace game.heroes.tooltips;

/// <summary>
/// The tooltip naming one attack target type: its declared name as it stands, and the description of the first entry
/// of <see cref="lsAtkTypeDes"/> for that type (none without an entry).
/// </summary>
public sealed class AtkTypeTooltip : BaseTooltip
{
    public const string kTooltipName = "heroes/attack-type-tooltip";

    public TextLabel? nameText;
    public TextLabel? descriptionText;

    /// <summary>The target type shown, from the show parameters.</summary>
    public TargetAtk? atkType;

    /// <summary>The description of each target type.</summary>
    public List<TargetAtk> lsAtkTypeDes = new();

    private readonly TooltipDescription _description = new();

    /// <summary>The localisation component of the description, looked up once.</summary>
    public LocalizedText? DescLoc => _description.Of(descriptionText);

    public static AtkTypeTooltip? Show(Transform target, HeroTargetType targetType)
    {
        HeroStatTooltipLooks.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [new TargetAtk { type = targetType }]) as AtkTypeTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        atkType = parameters.Length > 0 ? parameters[0] as TargetAtk : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (atkType is not { } shown)
        {
            return;
        }
        if (nameText is not null)
        {
            nameText.text = shown.type.ToString();
        }
        _description.Show(descriptionText, lsAtkTypeDes.Find(entry => entry.type == shown.type)?.description ?? string.Empty);
    }
}
