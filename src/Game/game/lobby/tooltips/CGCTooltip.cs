using Engine;
using Engine.UI;
using game.core;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>
/// The tooltip of the CGC tiers: one localized line per tier of <see cref="CgcTierConfig"/>, with the tier's lower and
/// upper bound and its CGC. The lines are built once per tooltip instance, at its first show.
/// </summary>
public sealed class CGCTooltip : BaseTooltip
{
    public const string kTooltipName = "lobby/cgc-tooltip";
    public const string kLineTerm = "tooltip.cgc.tier";
    public const string kFromParameter = "FROM";
    public const string kToParameter = "TO";
    public const string kCgcParameter = "CGC";

    public LocalizedText? textTemplate;
    public Transform? textDetailParent;

    public static CGCTooltip? Show(Transform target)
    {
        CGCTooltipLook.RegisterOnce();
        return Show(kTooltipName, target) as CGCTooltip;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (textTemplate is null || textDetailParent is null || textDetailParent.ChildCount > 0)
        {
            return;
        }
        foreach (var tier in CgcTierConfig.Instance.entries)
        {
            var line = World.Instantiate(textTemplate, textDetailParent);
            line.SceneObject.SetActive(true);
            line.SetParameter(kFromParameter, Decimal(tier.from));
            line.SetParameter(kToParameter, Decimal(tier.to));
            line.SetParameter(kCgcParameter, Decimal(tier.tier));
        }
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
