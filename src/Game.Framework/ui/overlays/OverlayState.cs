using Engine;
using kolra.meta;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace kolra.ui.overlays;

/// <summary>
/// One world's overlays: the toast and the tooltip on screen, the toast requests that wait for a hiding toast to
/// go, and the screens' tooltip request hooks.
/// </summary>
internal sealed class OverlayState
{
    public BaseToast? toast;
    public BaseTooltip? tooltip;
    public readonly List<(string Name, object?[]? Parameters)> toastsAfterHide = new();
    public Action<Transform, ChestContent>? chestTooltip;
    public Action<Transform, ItemDetail>? itemTooltip;
    public Action<Transform, RandomDetail>? randomItemTooltip;
    public Action<Transform, CurrencyDefinition>? currencyTooltip;
    public Action<Transform, StatDetail>? statTooltip;

    public static OverlayState Current => World.Require().State<OverlayState>();
}
