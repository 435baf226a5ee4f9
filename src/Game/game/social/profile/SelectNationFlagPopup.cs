using Engine;
using Engine.UI;
using game.core;
using game.lobby.settings;
using kolra.ui.lists;
using kolra.ui.popups;

namespace game.social.profile;

/// <summary>
/// The flag picker: the whole flag catalogue, searchable by code or country name, with the stored flag listed first
/// and highlighted. Confirming stores the picked flag when it differs from the stored one and closes the picker; the
/// caller's on-hide action refreshes its flag.
/// </summary>
public sealed class SelectNationFlagPopup : BasePopup
{
    public const string kPopupName = "social/select-flag";

    public Transform? flagTrans;
    public InputField? searchField;
    public UIListContainer<FlagCountryConfig, UINationFlagSelect> lsContainer = new();
    public UINationFlagSelect? newFlagButton;
    public UINationFlagSelect? selectedButton;

    /// <summary>The reading of the stored flag when the picker started, or none before it starts.</summary>
    public Task? Starting { get; private set; }

    /// <summary>Shows the picker at once, outside the queue; the caller sets its on-hide action.</summary>
    public static SelectNationFlagPopup Show()
    {
        SelectNationFlagPopupLook.RegisterOnce();
        return Show<SelectNationFlagPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void Awake()
    {
        base.Awake();
        searchField?.ValueChanged += SearchFlag;
    }

    protected override void Start()
    {
        lsContainer.SetList(flagTrans, GameConfig.Ins?.uiCountryFlag ?? [], item => item.onClick = OnFlagSelected);
        Starting = SelectStoredFlag();
    }

    public void OnFlagSelected(UINationFlagSelect item)
    {
        newFlagButton?.Selected = false;
        newFlagButton = item;
        item.Selected = true;
    }

    public void Confirm()
    {
        if (newFlagButton is not null && newFlagButton != selectedButton)
        {
            CountryLookup.SaveCountry(newFlagButton.Code);
        }
        Hide();
    }

    /// <summary>Shows every item for an empty text; otherwise the items whose code or country name holds the text, in any case.</summary>
    public void SearchFlag(string text)
    {
        foreach (var item in lsContainer.UIList)
        {
            item.SceneObject.SetActive(text.Length == 0
                || item.Code.Contains(text, StringComparison.OrdinalIgnoreCase)
                || (item.Config?.coutryName.Contains(text, StringComparison.OrdinalIgnoreCase) ?? false));
        }
    }

    /// <summary>Selects the stored flag's item and lists it first; a stored code without an item selects and moves nothing.</summary>
    private async Task SelectStoredFlag()
    {
        var code = await CountryLookup.UIGetValue();
        if (!this.IsAlive() || lsContainer.UIList.Find(item => item.Code == code) is not { } stored)
        {
            return;
        }
        selectedButton = newFlagButton = stored;
        stored.Selected = true;
        stored.Transform.SetAsFirstSibling();
    }
}
