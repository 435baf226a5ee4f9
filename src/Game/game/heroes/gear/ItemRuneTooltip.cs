/*
 * Puts one equipment piece or one rune on a single shared popup. Each Show overload registers the
 * look, then passes the handle and a flag as parameters, which SetParams unpacks into fields.
 * OnShow reads those fields, so they must be set before it runs; it switches the two groups of
 * objects and fills the chosen one. A rune is filled at once, while an equipment piece may first
 * have to load its configuration.
 */
using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.overlays;

namespace game.heroes.gear;

/// <summary>
/// The tooltip of one piece of equipment or one rune: its icon and name, and the equipment's first two stat changes
/// as option rows (its mana in the general number format) or the rune's description.
/// </summary>
public sealed class ItemRuneTooltip : BaseTooltip
{
    public const string kTooltipName = "heroes/item-rune-tooltip";

    public SceneObject? itemObj;
    public SceneObject? runeObj;
    public SceneObject? itemDesObj;
    public SceneObject? runeDesObj;
    public Image? itemImg;
    public Image? runeImg;
    public TextLabel? nameTxt;
    public TextLabel? desTxt;
    public EquipmentOption? equipmentOption1;
    public EquipmentOption? equipmentOption2;
    public List<Texture?> lsEquipmentStatIcon = [];
    public RuneDetail runeData;
    public EquipmentDetail itemData;
    public bool isShowRune;

    private Task _loading = Task.CompletedTask;

    /// <summary>The equipment configuration load of the latest showing (complete when none runs).</summary>
    public Task Loading => _loading;

    public static ItemRuneTooltip? Show(Transform target, RuneDetail rune, bool isRune)
    {
        ItemRuneTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [rune, isRune]) as ItemRuneTooltip;
    }

    public static ItemRuneTooltip? Show(Transform target, EquipmentDetail item, bool isRune)
    {
        ItemRuneTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [item, isRune]) as ItemRuneTooltip;
    }

    /// <summary>
    /// The flag, not the handle's type, picks the branch: a missing or non-boolean flag means
    /// equipment, and a handle that does not match the flag becomes the empty one.
    /// </summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        isShowRune = parameters.Length > 1 && parameters[1] is true;
        if (isShowRune)
        {
            runeData = parameters[0] is RuneDetail rune ? rune : default;
        }
        else
        {
            itemData = parameters.Length > 0 && parameters[0] is EquipmentDetail item ? item : default;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        itemObj?.SetActive(!isShowRune);
        itemDesObj?.SetActive(!isShowRune);
        runeObj?.SetActive(isShowRune);
        runeDesObj?.SetActive(isShowRune);
        if (isShowRune)
        {
            SetupRune();
        }
        else
        {
            // Not awaited, so the tooltip appears while the configuration loads; the task is kept
            // for callers that need the option rows filled.
            _loading = SetupItem();
        }
    }

    public void SetupRune()
    {
        SetText(nameTxt, runeData.Name);
        if (runeImg is not null)
        {
            runeImg.sprite = Sprite.Of(runeData.Icon);
        }
        LabelTerms.SetTermOrText(desTxt, runeData.DescriptionTerm);
    }

    public async Task SetupItem()
    {
        SetText(nameTxt, itemData.Name);
        if (itemImg is not null)
        {
            itemImg.sprite = Sprite.Of(itemData.Icon);
        }
        // Name and icon are already set by now. The empty handle is skipped because LoadConfig
        // throws for it, a failed load yields null, and the tooltip may have been destroyed during
        // the await, hence the check afterwards.
        if (itemData.detail is not null && await EquipmentOptionText.LoadedConfig(itemData, Name) is { } config && this.IsAlive())
        {
            CheckEquipmentOption(config);
        }
    }

    /// <summary>
    /// With attackSpeed 0.25, mana 5 and the rest zero, the rows read "+25%" and "+5".
    /// </summary>
    public void CheckEquipmentOption(EquipmentConfig config) =>
        EquipmentOptionText.Fill(config, equipmentOption1, equipmentOption2, lsEquipmentStatIcon, EquipmentOptionText.PlainMana);

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
