/*
 * Builds single slots of the card detail, and the gear tooltip, on a headless canvas and checks
 * the texts, icons and visible parts they end up with. Most slots come from the look factories the
 * interface uses, while one is put together by hand to leave parts out. Expected texts are
 * composed from the same format constants and localized terms as the view's, so a change of
 * wording doesn't break the tests but a change of rule does. Equipment configurations arrive
 * through a task, so tests that start from a definition run frames before reading the rows.
 */
using System.Globalization;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.heroes.cards;
using game.heroes.gear;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The detail's slots over the small hero fixture: equipment option rows, skill parameters, rune marks and the empty state.</summary>
public sealed class HeroCardDetailControlTests : IDisposable
{
    /// <summary>
    /// Created before the driver, which draws on this fixture's host.
    /// </summary>
    private readonly HeroFixture _data = new();
    private readonly UiDriver _ui;
    private readonly RectTransform _parent;

    public HeroCardDetailControlTests()
    {
        _ui = new UiDriver(_data.Host);
        _parent = UiFactory.Element(_ui.Canvas, "Slots").At(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new(700, 400));
    }

    public void Dispose() => _ui.Dispose();

    private HeroCardDetailControl Equipment() => HeroCardDetailControlLook.Gear(_parent, "Equipment", 0, rune: false, UiLook.Default);

    /// <summary>
    /// Uses the current culture as the view does, so the expected text also holds where the decimal
    /// sign is a comma.
    /// </summary>
    private static string Number(float value) => value.ToString(EquipmentOptionText.kStatFormat, CultureInfo.CurrentCulture);

    [Fact]
    public void Equipment_with_only_mana_fills_the_first_row_with_the_mana_format_and_hides_the_second()
    {
        var slot = Equipment();

        slot.ShowEquipmentOptions(new EquipmentConfig { mana = 5 });

        Assert.True(slot.equipmentOption1!.root!.ActiveSelf);
        Assert.False(slot.equipmentOption2!.root!.ActiveSelf);
        // Mana in a slot has its own localized term with the number put in, unlike the other
        // stats, which are a prefix followed by the number.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localization.Get(EquipmentOptionText.kManaOptionTerm), "5"),
            slot.equipmentOption1.valueText!.text);
        // The textures are compared because the list holds textures while the row shows a sprite
        // made from one.
        Assert.Same(slot.lsEquipmentStatIcon[EquipmentOptionText.kMana], slot.equipmentOption1.statIcon!.sprite?.Texture);
    }

    [Fact]
    public void Attack_attack_speed_and_armour_fill_attack_then_attack_speed_in_percent_and_leave_armour_out()
    {
        var slot = Equipment();

        // Three stats compete for two rows. Attack takes the first as plain 0.2, attack speed the
        // second as 0.15 times 100, shown as 15 percent, and armour finds no row left.
        slot.ShowEquipmentOptions(new EquipmentConfig { attackDamage = 0.2f, attackSpeed = 0.15f, armor = 0.3f });

        Assert.Equal(EquipmentOptionText.kOptionPrefix + Number(0.2f), slot.equipmentOption1!.valueText!.text);
        Assert.Equal(EquipmentOptionText.kOptionPrefix + Number(15) + EquipmentOptionText.kPercentSuffix, slot.equipmentOption2!.valueText!.text);
        Assert.Same(slot.lsEquipmentStatIcon[EquipmentOptionText.kAttackSpeed], slot.equipmentOption2.statIcon!.sprite?.Texture);
    }

    [Fact]
    public void A_piece_of_equipment_shows_its_name_at_once_and_its_rows_once_its_configuration_loads()
    {
        // The configuration is registered before the set-up, which loads it by the definition.
        HeroFixture.Equip(11, new EquipmentConfig { heal = 0.1f });
        var slot = Equipment();

        var loading = slot.SetupEquipment(EquipmentDetail.Find(11), HeroClass.Slayer);
        _ui.Host.RunUntil(() => loading.IsCompleted, 60);

        Assert.Equal(EquipmentDetail.Find(11).Name, slot.nameTxt!.text);
        Assert.True(slot.nameTxt.SceneObject.ActiveSelf);
        Assert.False(slot.emptyTxt!.SceneObject.ActiveSelf);
        // The rune mark is an optional part, so a slot built without one counts as hiding it.
        Assert.False(slot.runeTypeObj?.ActiveSelf ?? false);
        Assert.Equal(EquipmentOptionText.kOptionPrefix + Number(0.1f), slot.equipmentOption1!.valueText!.text);
    }

    [Theory]
    [InlineData(false, "<color=#8FE388>12</color>", "<color=#8FE388>3</color>", "<color=#8FE388>40</color>")]
    [InlineData(true, "12", "3", "40")]
    public void Three_skill_values_fill_parameters_1_to_3_marked_except_on_right_to_left_text(bool rightToLeft, string first, string second, string third)
    {
        var skill = new SkillInfo { skillName = "Cleave", skillInfo = "skill.test", lsSkillStatus = ["12", "3", "40"] };

        // Indexes 0 to 2 stand for parameters 1 to 3. Index 0 gives 12 inside a colour mark on
        // left-to-right text and the bare 12 on right-to-left text.
        Assert.Equal([first, second, third], Enumerable.Range(0, 3).Select(i => skill.SetColorText(i, rightToLeft)));
    }

    [Fact]
    public void A_skill_sets_its_description_term_and_its_numbered_values_and_the_passive_mark()
    {
        var slot = HeroCardDetailControlLook.Skill(_parent, "Skill", 0, UiLook.Default);
        var skill = new SkillInfo { isPassive = true, skillName = "Cleave", skillInfo = "skill.test", lsSkillStatus = ["12", "3", "40"] };

        slot.SetSkill(skill);

        var parameters = slot.DescriptionParams!;
        Assert.Equal("skill.test", parameters.term);
        Assert.Equal(["VALUE1", "VALUE2", "VALUE3"], parameters.Parameters.Keys.Order());
        // Parameter names count from 1 and the values from 0, so VALUE3 holds the value at index
        // 2, the 40.
        Assert.Equal(skill.SetColorText(2, false), parameters.Parameters["VALUE3"]);
        Assert.True(slot.passiveText!.ActiveSelf);
        Assert.False(slot.emptyTxt!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rune_shows_its_mark_and_a_skill_in_the_same_slot_hides_it_again()
    {
        var slot = HeroCardDetailControlLook.Gear(_parent, "Rune", 0, rune: true, UiLook.Default);

        slot.SetRune(RuneDetail.Find(21), HeroClass.Slayer);
        Assert.True(slot.runeTypeObj!.ActiveSelf);
        Assert.True(slot.nameTxt!.SceneObject.ActiveSelf);

        // The slot is reused without a Clear in between, so setting a skill must itself undo what
        // the rune left visible.
        slot.SetSkill(new SkillInfo { skillName = "Cleave" });
        Assert.False(slot.runeTypeObj.ActiveSelf);
    }

    [Fact]
    public void Clear_on_a_slot_without_its_optional_parts_hides_the_rest()
    {
        var name = UiFactory.Label(_parent, "Old", 20, Color.White);
        var frame = UiFactory.Image(_parent, "Frame", Color.White);
        // Built without the look factory, so the parts not assigned here stay null and Clear has
        // to pass over them.
        var slot = _parent.SceneObject.AddComponent<HeroCardDetailControl>();
        slot.nameTxt = name;
        // The icon sits inside the frame, and the check below expects the frame to be hidden:
        // Clear has to act on the icon's parent, not just on the icon.
        slot.icon = UiFactory.Image(frame, "Icon", Color.White);

        slot.Clear();

        Assert.False(name.SceneObject.ActiveSelf);
        Assert.False(frame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_equipment_tooltip_shows_the_item_layout_and_its_mana_row_in_the_general_format()
    {
        HeroFixture.Equip(11, new EquipmentConfig { mana = 5, heal = 0.1f });

        var tooltip = ItemRuneTooltip.Show(_parent.Transform, EquipmentDetail.Find(11), false)!;
        _ui.Frames(3);

        Assert.True(tooltip.itemObj!.ActiveSelf);
        Assert.False(tooltip.runeDesObj!.ActiveSelf);
        // The tooltip writes mana as prefix and number, where the slot of the detail uses the
        // localized mana term. Mana comes first and heal takes the second row.
        Assert.Equal(EquipmentOptionText.kOptionPrefix + 5.ToString(CultureInfo.CurrentCulture), tooltip.equipmentOption1!.valueText!.text);
        Assert.Equal(EquipmentOptionText.kOptionPrefix + Number(0.1f), tooltip.equipmentOption2!.valueText!.text);
    }

    [Fact]
    public void The_rune_tooltip_shows_the_rune_layout_and_the_rune()
    {
        var rune = RuneDetail.Find(21);

        // The last argument picks the layout: true for a rune, false for equipment. It has to
        // match the kind of definition passed.
        var tooltip = ItemRuneTooltip.Show(_parent.Transform, rune, true)!;
        _ui.Frames(3);

        Assert.True(tooltip.runeObj!.ActiveSelf);
        Assert.False(tooltip.itemDesObj!.ActiveSelf);
        Assert.Equal(rune.Name, tooltip.nameTxt!.text);
    }
}
