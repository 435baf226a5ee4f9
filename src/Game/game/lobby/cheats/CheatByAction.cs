using System.Globalization;
using Engine.UI;
using kolra;
using kolra.meta.quests;

namespace game.lobby.cheats;

/// <summary>
/// The developer's action field: its list names the game actions of <see cref="ReportableActions"/>, the chosen one
/// (<see cref="actionId"/>) is reported <see cref="time"/> times as play would report it, with the value in
/// <see cref="countField"/> (<see cref="count"/> while it is empty) and up to three arguments from
/// <see cref="parameterFields"/> (-1 for an empty one): the device's quest counts, the offer triggers and the action's
/// listeners take it, while the quests' claims still follow the counts the backend keeps. Text that is no whole number
/// reports nothing.
/// </summary>
public sealed class CheatByAction : CheatButton
{
    public const int kArguments = 3;

    public int actionId;
    public int count = 1;
    public Dropdown? actionDropdown;
    public InputField? countField;
    public List<InputField> parameterFields = [];
    public int time = 1;

    /// <summary>Fills the list and chooses its first action.</summary>
    protected override void Start()
    {
        if (actionDropdown is null)
        {
            return;
        }
        actionDropdown.options.Clear();
        actionDropdown.options.AddRange(ReportableActions.All.Select(static action => action.Name));
        actionDropdown.ValueChanged += Choose;
        Choose(actionDropdown.value);
    }

    /// <summary>The list's action at the index becomes the one reported; an index outside the list changes nothing.</summary>
    public void Choose(int index)
    {
        if (index >= 0 && index < ReportableActions.All.Count)
        {
            actionId = ReportableActions.All[index].Id;
        }
        actionDropdown?.RefreshCaption();
    }

    public void Press()
    {
        if (!GlobalConfig.CheatEnabled || !TryRead(countField, count, out var value))
        {
            return;
        }
        var arguments = new int[kArguments];
        for (var i = 0; i < kArguments; i++)
        {
            if (!TryRead(i < parameterFields.Count ? parameterFields[i] : null, -1, out arguments[i]))
            {
                return;
            }
        }
        for (var i = 0; i < time; i++)
        {
            CoreHandler.DoAction(new ActionData(actionId, arguments[0], arguments[1], arguments[2]), value);
        }
    }

    /// <summary>The field's whole number, or the fallback for a missing or empty field; false for other text.</summary>
    private static bool TryRead(InputField? field, int fallback, out int number)
    {
        if (string.IsNullOrWhiteSpace(field?.text))
        {
            number = fallback;
            return true;
        }
        return int.TryParse(field.text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }
}
