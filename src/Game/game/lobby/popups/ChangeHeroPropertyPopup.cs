using Engine.UI;
using game.heroes.cards;
using game.heroes.gear;
using kolra;
using kolra.ui.popups;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace game.lobby.popups;

/// <summary>
/// The developer's editor of one owned hero card on the device: choice lists for its class, origin and target type and
/// for the runes of its three rune slots and the equipment of its three equipment slots. Change writes the choices into
/// the card and saves the local inventory (nothing goes to the backend); Reset chooses the empty entry in the six gear
/// lists without writing. It shows only while the profile allows cheats.
/// </summary>
public sealed class ChangeHeroPropertyPopup : BasePopup
{
    public const string kPopupName = "lobby/change-hero-property";
    public const string kEmptyChoice = "(none)";

    public Dropdown? classDropdown;
    public Dropdown? originDropdown;
    public Dropdown? targetTypeDropdown;
    public Dropdown? runeDropdown1;
    public Dropdown? runeDropdown2;
    public Dropdown? runeDropdown3;
    public Dropdown? itemDropdown1;
    public Dropdown? itemDropdown2;
    public Dropdown? itemDropdown3;
    public Button? changeButton;
    public Button? resetButton;

    private static readonly HeroClass[] s_classes = Enum.GetValues<HeroClass>();
    private static readonly HeroOrigin[] s_origins = Enum.GetValues<HeroOrigin>();
    private static readonly HeroTargetType[] s_targetTypes = Enum.GetValues<HeroTargetType>();

    private readonly List<int> _runeIds = [];
    private readonly List<int> _equipmentIds = [];
    private Hero? _hero;

    /// <summary>Shows the editor for the card through the queue; none while the profile allows no cheats.</summary>
    public static ChangeHeroPropertyPopup? Show(Hero hero)
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return null;
        }
        ChangeHeroPropertyPopupLook.EnsureRegistered();
        return ShowWithParams<ChangeHeroPropertyPopup>(kPopupName, hero);
    }

    /// <summary>Wires the change and reset buttons of this instance.</summary>
    protected override void Start()
    {
        if (changeButton is not null)
        {
            changeButton.Clicked += Change;
        }
        if (resetButton is not null)
        {
            resetButton.Clicked += Reset;
        }
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        _hero = parameters.Length > 0 ? parameters[0] as Hero : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        BuildLists();
        if (_hero is { } hero)
        {
            SelectCurrent(hero);
        }
    }

    /// <summary>Writes the chosen class, origin, target type, runes and equipment into the card and saves the inventory locally.</summary>
    public void Change()
    {
        if (_hero is not { } hero)
        {
            return;
        }
        hero.Class = s_classes[classDropdown?.value ?? 0];
        hero.Origin = s_origins[originDropdown?.value ?? 0];
        hero.TargetType = s_targetTypes[targetTypeDropdown?.value ?? 0];
        hero.Rune1 = _runeIds[runeDropdown1?.value ?? 0];
        hero.Rune2 = _runeIds[runeDropdown2?.value ?? 0];
        hero.Rune3 = _runeIds[runeDropdown3?.value ?? 0];
        hero.Equipment1 = _equipmentIds[itemDropdown1?.value ?? 0];
        hero.Equipment2 = _equipmentIds[itemDropdown2?.value ?? 0];
        hero.Equipment3 = _equipmentIds[itemDropdown3?.value ?? 0];
        UserInventory.Ins.Save();
        Hide();
    }

    /// <summary>Chooses the empty entry in the six rune and equipment lists; nothing is written until Change.</summary>
    public void Reset()
    {
        foreach (var list in GearLists())
        {
            if (list is not null)
            {
                list.value = 0;
            }
        }
    }

    private void BuildLists()
    {
        Fill(classDropdown, s_classes.Select(static value => value.ToString()));
        Fill(originDropdown, s_origins.Select(static value => value.ToString()));
        Fill(targetTypeDropdown, s_targetTypes.Select(static value => value.ToString()));
        classDropdown?.SceneObject.SetActive(true);
        originDropdown?.SceneObject.SetActive(true);
        var runes = RuneDetail.All;
        _runeIds.Clear();
        _runeIds.Add(0);
        _runeIds.AddRange(runes.Select(static rune => rune.id));
        string[] runeNames = [kEmptyChoice, .. runes.Select(static rune => rune.Name)];
        var equipment = EquipmentDetail.All;
        _equipmentIds.Clear();
        _equipmentIds.Add(0);
        _equipmentIds.AddRange(equipment.Select(static item => item.id));
        string[] equipmentNames = [kEmptyChoice, .. equipment.Select(static item => item.Name)];
        foreach (var list in new[] { runeDropdown1, runeDropdown2, runeDropdown3 })
        {
            Fill(list, runeNames);
        }
        foreach (var list in new[] { itemDropdown1, itemDropdown2, itemDropdown3 })
        {
            Fill(list, equipmentNames);
        }
    }

    private void SelectCurrent(Hero hero)
    {
        Select(classDropdown, Array.IndexOf(s_classes, hero.Class));
        Select(originDropdown, Array.IndexOf(s_origins, hero.Origin));
        Select(targetTypeDropdown, Array.IndexOf(s_targetTypes, hero.TargetType));
        Select(runeDropdown1, PositionOf(_runeIds, hero.Rune1));
        Select(runeDropdown2, PositionOf(_runeIds, hero.Rune2));
        Select(runeDropdown3, PositionOf(_runeIds, hero.Rune3));
        Select(itemDropdown1, PositionOf(_equipmentIds, hero.Equipment1));
        Select(itemDropdown2, PositionOf(_equipmentIds, hero.Equipment2));
        Select(itemDropdown3, PositionOf(_equipmentIds, hero.Equipment3));
    }

    /// <summary>The position of a gear id in its id list when it is at least 1 and listed, else the empty choice.</summary>
    private static int PositionOf(List<int> ids, int id) => id >= 1 ? Math.Max(ids.IndexOf(id), 0) : 0;

    private static void Fill(Dropdown? list, IEnumerable<string> names)
    {
        if (list is null)
        {
            return;
        }
        list.options.Clear();
        list.options.AddRange(names);
        list.RefreshCaption();
    }

    private static void Select(Dropdown? list, int index)
    {
        if (list is not null)
        {
            list.value = Math.Max(index, 0);
        }
    }

    private IEnumerable<Dropdown?> GearLists() => [runeDropdown1, runeDropdown2, runeDropdown3, itemDropdown1, itemDropdown2, itemDropdown3];
}
