using Engine.UI;
using kolra.ui.meta.arena;
using kolra.ui.popups;

namespace game.liveops.battle_pass;

/// <summary>
/// The battle pass opened from the lobby's battle pass button: the pass's level and season countdown over its track
/// of free and premium rewards, and a close button.
/// </summary>
public sealed class BattlePassPopup : BasePopup
{
    public const string kPopupName = "lobby/battle-pass";
    public const string kButtonName = "Battle pass";
    public const string kTitleTerm = "TXT_BATTLE_PASS";

    public Button? closeButton;
    public UIBattlePassButton? passButton;
    public UIBattlePassSeason? season;
    public RecyclingList? track;

    /// <summary>Shows the battle pass in its turn of the popup queue.</summary>
    public static BattlePassPopup? Show()
    {
        BattlePassPopupLook.RegisterOnce();
        return Show<BattlePassPopup>(kPopupName, PopupShowMethod.QUEUE);
    }

    protected override void Start()
    {
        closeButton?.Clicked += Hide;
    }
}
