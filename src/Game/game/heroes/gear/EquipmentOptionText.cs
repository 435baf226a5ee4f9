using System.Globalization;
using Engine;
using Engine.UI;

namespace game.heroes.gear;

/// <summary>
/// The option rows of a piece of equipment: the first two of its eight stat changes that are not zero, in stat order
/// (attack, attack speed, spell power, mana, critical damage, heal, armour, magic resist), each with its stat icon.
/// </summary>
public static class EquipmentOptionText
{
    public const string kOptionPrefix = "+";
    public const string kStatFormat = "0.##";
    public const string kPercentSuffix = "%";

    /// <summary>
    /// The equipment's configuration, loaded first when it is not; none when the load fails, which is logged for the
    /// owner.
    /// </summary>
    public static async Task<EquipmentConfig?> LoadedConfig(EquipmentDetail equipment, string owner)
    {
        try
        {
            if (equipment.Config is null)
            {
                await equipment.LoadConfig();
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"{owner}: the configuration of equipment {equipment.id} did not load: {exception.Message}");
            return null;
        }
        return equipment.Config;
    }

    /// <summary>The slot's mana row: a translation whose {0} takes the mana the equipment adds per second.</summary>
    public const string kManaOptionTerm = "TXT_EQUIPMENT_MANA_OPTION";

    public const int kAttackDamage = 0;
    public const int kAttackSpeed = 1;
    public const int kSpellPower = 2;
    public const int kMana = 3;
    public const int kCritDamage = 4;
    public const int kHeal = 5;
    public const int kArmor = 6;
    public const int kMagicResistance = 7;

    /// <summary>The eight stat changes in stat order.</summary>
    public static float[] Values(EquipmentConfig config) =>
        [config.attackDamage, config.attackSpeed, config.spellPower, config.mana, config.critDamage, config.heal, config.armor, config.magicResistance];

    /// <summary>
    /// Fills the two rows with the first two non-zero stat changes and hides the rest; <paramref name="manaText"/>
    /// writes the mana row.
    /// </summary>
    public static void Fill(EquipmentConfig config, EquipmentOption? row1, EquipmentOption? row2, IReadOnlyList<Engine.Texture?> icons,
        Func<float, string> manaText)
    {
        SetShown(row1, false);
        SetShown(row2, false);
        var values = Values(config);
        var filled = 0;
        for (var index = 0; index < values.Length && filled < 2; index++)
        {
            if (values[index] == 0)
            {
                continue;
            }
            var row = filled == 0 ? row1 : row2;
            filled++;
            if (row is null)
            {
                continue;
            }
            SetShown(row, true);
            if (row.valueText is not null)
            {
                row.valueText.text = index == kMana ? manaText(values[index]) : Text(index, values[index]);
            }
            if (row.statIcon is not null)
            {
                row.statIcon.sprite = Sprite.Of(index < icons.Count ? icons[index] : null);
            }
        }
    }

    /// <summary>The slot's mana row: the translated mana format with the value.</summary>
    public static string SlotMana(float value) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get(kManaOptionTerm), value.ToString(kStatFormat, CultureInfo.CurrentCulture));

    /// <summary>The tooltip's mana row: the prefix and the value in the general format.</summary>
    public static string PlainMana(float value) => kOptionPrefix + value.ToString(CultureInfo.CurrentCulture);

    private static string Text(int index, float value) => index is kAttackSpeed or kCritDamage
        ? kOptionPrefix + (value * 100).ToString(kStatFormat, CultureInfo.CurrentCulture) + kPercentSuffix
        : kOptionPrefix + value.ToString(kStatFormat, CultureInfo.CurrentCulture);

    private static void SetShown(EquipmentOption? row, bool shown) => row?.root?.SetActive(shown);
}
