using Engine;
using Engine.UI;
using game.core;
using game.heroes.gear;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>
/// One slot of the hero card detail: a skill (name, description with its numbered values, icon, passive mark), a
/// piece of equipment (name, icon framed in the hero's class colour, up to two option rows), a rune (name,
/// description, icon, rune mark) or the empty state. Parts a layout leaves out are skipped.
/// </summary>
public sealed class HeroCardDetailControl : Component
{
    /// <summary>The description's parameters are named by this prefix and the value's number from 1.</summary>
    public const string kParamPrefix = "VALUE";

    public TextLabel? nameTxt;
    public TextLabel? desTxt;
    public Image? icon;
    public TextLabel? emptyTxt;
    public EquipmentOption? equipmentOption1;
    public EquipmentOption? equipmentOption2;
    public List<Texture?> lsEquipmentStatIcon = [];
    public SceneObject? runeTypeObj;
    public SceneObject? passiveText;

    private LocalizedText? _description;
    private bool _descriptionLooked;
    private Task _loading = Task.CompletedTask;

    /// <summary>The localisation component of the description, which also holds its parameters.</summary>
    public LocalizedText? DescriptionLocalize
    {
        get
        {
            if (!_descriptionLooked)
            {
                _descriptionLooked = true;
                _description = desTxt?.GetComponent<LocalizedText>();
            }
            return _description;
        }
    }

    public LocalizedText? DescriptionParams => DescriptionLocalize;

    /// <summary>The equipment configuration load of the latest equipment shown (complete when none runs).</summary>
    public Task Loading => _loading;

    /// <summary>The empty state: only the empty text shows.</summary>
    public void Clear()
    {
        emptyTxt?.SceneObject.SetActive(true);
        nameTxt?.SceneObject.SetActive(false);
        desTxt?.SceneObject.SetActive(false);
        Frame?.SetActive(false);
        equipmentOption1?.root?.SetActive(false);
        equipmentOption2?.root?.SetActive(false);
        runeTypeObj?.SetActive(false);
        passiveText?.SetActive(false);
    }

    public void SetSkill(SkillInfo skill)
    {
        Clear();
        emptyTxt?.SceneObject.SetActive(false);
        ShowName(skill.skillName);
        ShowDescription(skill.skillInfo);
        if (DescriptionParams is { } parameters)
        {
            var rightToLeft = Localization.IsRightToLeft;
            for (var i = 0; i < skill.lsSkillStatus.Length; i++)
            {
                parameters.SetParameter(kParamPrefix + (i + 1), skill.SetColorText(i, rightToLeft));
            }
        }
        ShowIcon(skill.skillIcon, null);
        passiveText?.SetActive(skill.isPassive);
    }

    /// <summary>Shows the equipment's name and icon at once and its option rows once its configuration is loaded.</summary>
    public Task SetupEquipment(EquipmentDetail equipment, HeroClass heroClass)
    {
        Clear();
        emptyTxt?.SceneObject.SetActive(false);
        ShowName(equipment.Name);
        ShowIcon(equipment.Icon, heroClass);
        _loading = ShowOptions(equipment);
        return _loading;
    }

    public void SetRune(RuneDetail rune, HeroClass heroClass)
    {
        Clear();
        emptyTxt?.SceneObject.SetActive(false);
        ShowName(rune.Name);
        ShowDescription(rune.DescriptionTerm);
        ShowIcon(rune.Icon, heroClass);
        runeTypeObj?.SetActive(true);
    }

    public void ShowEquipmentOptions(EquipmentConfig config) =>
        EquipmentOptionText.Fill(config, equipmentOption1, equipmentOption2, lsEquipmentStatIcon, EquipmentOptionText.SlotMana);

    private async Task ShowOptions(EquipmentDetail equipment)
    {
        if (await EquipmentOptionText.LoadedConfig(equipment, Name) is { } config && this.IsAlive())
        {
            ShowEquipmentOptions(config);
        }
    }

    private SceneObject? Frame => icon?.SceneObject.Transform.Parent?.SceneObject;

    private void ShowName(string text)
    {
        if (nameTxt is not null)
        {
            nameTxt.text = text;
            nameTxt.SceneObject.SetActive(true);
        }
    }

    private void ShowDescription(string term)
    {
        if (desTxt is null)
        {
            return;
        }
        if (DescriptionLocalize is { } localized)
        {
            localized.term = term;
        }
        else
        {
            desTxt.text = term;
        }
        desTxt.SceneObject.SetActive(true);
    }

    /// <summary>Shows the frame and the icon; with a class the frame takes the class's colour.</summary>
    private void ShowIcon(Texture? texture, HeroClass? heroClass)
    {
        Frame?.SetActive(true);
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(texture);
        }
        if (heroClass is { } clazz && Frame?.GetComponent<Image>() is { } frame)
        {
            frame.color = GameConfig.Ins?.GetClass(clazz)?.color ?? Color.White;
        }
    }
}
