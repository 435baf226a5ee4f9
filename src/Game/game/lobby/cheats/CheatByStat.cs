using System.Globalization;
using Engine.UI;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The developer's statistic field: its list names the statistics of <see cref="DeveloperStats.Changeable"/>, its input
/// takes a whole number (negative to take), and a press adds the number to the chosen statistic as
/// <see cref="DeveloperStats.Add"/> allows; text that is no whole number changes nothing.
/// </summary>
public sealed class CheatByStat : CheatButton
{
    public Dropdown? statDropdown;
    public InputField? valueField;

    /// <summary>Fills the list with the statistics' names.</summary>
    protected override void Start()
    {
        if (statDropdown is not null)
        {
            statDropdown.options.Clear();
            statDropdown.options.AddRange(DeveloperStats.Changeable.Select(static stat => stat.Name));
            statDropdown.RefreshCaption();
        }
    }

    public void Press() => _ = Apply();

    /// <summary>The press's change: the backend call for the rank score, else a finished task.</summary>
    public Task Apply()
    {
        var selected = statDropdown?.value ?? -1;
        return GlobalConfig.CheatEnabled && selected >= 0 && selected < DeveloperStats.Changeable.Count
            && int.TryParse(valueField?.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? DeveloperStats.Add(DeveloperStats.Changeable[selected].Id, value)
                : Task.CompletedTask;
    }
}
