using System.Globalization;
using Engine.UI;
using kolra.data.definitions;
using kolra.meta.progress.roads;
using kolra.ui.meta.badges;

namespace game.lobby.view;

/// <summary>
/// A step of the lobby's trophy road: the step's node with its need written large, and the battlefield the step
/// unlocks (the unlock content of <see cref="itemBattleField"/>) shown apart from its other unlock contents.
/// </summary>
public class UIProgressDetailMain : UIStatProgress
{
    public ItemDefinitionId itemBattleField = new(-1);
    public UIUnlockContent? unlockBattleField;
    public TextLabel? requireBigValueText;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (requireBigValueText is not null)
        {
            requireBigValueText.text = RequireValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void SetUnlockContents(List<UnlockContentDetail> unlockContentDetails)
    {
        var battleField = unlockContentDetails.Find(content => content.itemDefinitionId == itemBattleField.id);
        if (battleField is null)
        {
            base.SetUnlockContents(unlockContentDetails);
            return;
        }
        base.SetUnlockContents(unlockContentDetails.Where(content => !ReferenceEquals(content, battleField)).ToList());
        unlockBattleField?.SetData(battleField);
    }
}
