using Engine;
using Engine.UI;
using game.effects.synergy;
using kolra.ui.overlays;

namespace game.heroes.synergies;

/// <summary>The short tooltip of one class or origin synergy: its icon, name and translated description.</summary>
public sealed class SynergyTooltip : BaseTooltip
{
    public const string kTooltipName = "heroes/synergy-tooltip";

    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public Image? synergyIcon;

    /// <summary>The synergy shown, from the show parameters.</summary>
    public SynergyEffectTracker? syneryEffect;

    private readonly TooltipDescription _description = new();

    /// <summary>The localisation component of the description, looked up once.</summary>
    public LocalizedText? DescLoc => _description.Of(descriptionText);

    public static SynergyTooltip? Show(Transform target, SynergyEffectTracker syneryEffect)
    {
        SynergyTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [syneryEffect]) as SynergyTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        syneryEffect = parameters.Length > 0 ? parameters[0] as SynergyEffectTracker : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (syneryEffect?.Config is not { } config)
        {
            return;
        }
        ShowHeader(synergyIcon, nameText, config);
        _description.Show(descriptionText, config.description);
    }

    /// <summary>The synergy's icon and name, as both synergy tooltips show them.</summary>
    public static void ShowHeader(Image? icon, TextLabel? name, SynergyEffectConfig config)
    {
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(config.SynergyIcon);
        }
        if (name is not null)
        {
            name.text = config.Name;
        }
    }
}
