using System.Globalization;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.mail_news;
using game.shop;
using game_service;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The developer's currency field: its list names every currency the player holds and the backend keeps (the world
/// boss tickets and the campaign stamina among them), the chosen
/// one (<see cref="currencyId"/>, -1 before a choice) shows its icon, and a press asks the backend, through its
/// development grant, to add the whole number in <see cref="inputField"/> (negative to take) to that currency once.
/// Text that is no whole number, or no choice, changes nothing.
/// </summary>
public sealed class CheatCurrency : CheatButton
{
    public InputField? inputField;
    public RectTransform? icon;
    public Dropdown? currencyDropdown;
    public int currencyId = -1;

    private List<(ItemType Kind, string Name)>? _currencies;

    /// <summary>The currencies the list offers, in the order the list shows them, found on first use.</summary>
    public IReadOnlyList<(ItemType Kind, string Name)> Currencies =>
        _currencies ??= [.. MailDetailPopupLook.kPlainGifts.Where(static gift => GameService.DevelopmentCurrency((int)gift.Type) is not null)];

    /// <summary>Fills the list and chooses its first currency.</summary>
    protected override void Start()
    {
        if (currencyDropdown is null)
        {
            return;
        }
        currencyDropdown.options.Clear();
        currencyDropdown.options.AddRange(Currencies.Select(static currency => currency.Name));
        currencyDropdown.ValueChanged += Choose;
        Choose(currencyDropdown.value);
    }

    /// <summary>The list's entry at the index becomes the chosen currency; an index outside the list chooses none.</summary>
    public void Choose(int index)
    {
        currencyId = index >= 0 && index < Currencies.Count ? (int)Currencies[index].Kind : -1;
        currencyDropdown?.RefreshCaption();
        if (icon is null)
        {
            return;
        }
        icon.SceneObject.SetActive(currencyId >= 0);
        if (currencyId >= 0)
        {
            ItemIcon.Redraw(icon, (ItemType)currencyId, icon.sizeDelta.Y);
        }
    }

    public void Press() => _ = Grant();

    /// <summary>The press's backend call, or a finished task when the press asks for nothing.</summary>
    public Task Grant() =>
        GlobalConfig.CheatEnabled && currencyId >= 0
        && int.TryParse(inputField?.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
            ? GameService.GrantDevelopment((ItemType)currencyId, amount)
            : Task.CompletedTask;
}
