/*
 * Builds the popup that EndCampaignPVEView drives. The view's Show calls Register when the
 * database lacks the popup's name, which ties that name to Build. Build stores the pieces in the
 * view's public fields, and the view fills, shows and hides them later; it null-checks them, so a
 * field left unassigned drops its piece without an error.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using kolra.iap;

namespace game.lobby.endgame;

/// <summary>
/// The campaign end view in the default look, registered in the popup database: the outcome, the map's name, the
/// victory ribbon with its row of granted rewards, the defeat text, the hero experience bonus badge and a continue button.
/// </summary>
public static class EndCampaignPVEViewLook
{
    public const string kDefeatedText = "The road fell. Try the map again.";
    /// <summary>
    /// Plain text only: the doubling is the factor in EndCampaignPVEView.GrantMapRewards, so the
    /// two must change together.
    /// </summary>
    public const string kHeroExpBonusText = "Hero EXP x2";

    private static readonly Color s_ribbon = new(70, 120, 60);
    private static readonly Color s_bonus = new(150, 70, 200);

    public static void Register() => PopupDatabase.Register(EndCampaignPVEView.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(700, 520), look);
        // Continue applies the local reward and runs the continuation, so hiding on back would
        // skip both.
        popup.hideOnBack = false;
        var view = root.AddComponent<EndCampaignPVEView>();
        UILocation.Mark(root, ScreenLocations.CampaignEnd);
        view.titleText = UiFactory.Label(panel, "", 64, look.Text, name: "Title");
        view.titleText.bold = true;
        view.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(640, 90));
        view.mapText = UiFactory.Label(panel, "", 30, look.Header, name: "Map");
        view.mapText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(640, 44));
        var victory = UiFactory.Image(panel, "Victory", s_ribbon, 18);
        victory.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(640, 220));
        var row = UiFactory.Element(victory, "Rewards").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 200));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16;
        layout.childAlignment = TextAnchor.MiddleCenter;
        view.container = row;
        // The template hangs on the panel, not in the row, because OnShow destroys the row's
        // children before ListRewards clones it there and switches each clone on.
        view.itemTemplate = RewardPopupLook.Cell(panel, look);
        view.VictoryNode = victory.SceneObject;
        // Takes the same centre as the ribbon; they do not overlap on screen because OnEnable
        // hides both and ShowAsync shows one.
        view.DefeatedText = UiFactory.Label(panel, kDefeatedText, 34, new Color(235, 120, 120), name: "Defeated");
        view.DefeatedText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(640, 60));
        var bonus = UiFactory.Image(panel, "Hero EXP bonus", s_bonus, 14);
        bonus.RectTransform.At(new Vector2(1, 1), new Vector2(-110, -30), new Vector2(180, 44));
        UiFactory.Label(bonus, kHeroExpBonusText, 24, Color.White, name: "Bonus").RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 44));
        view.HeroExpBonus = bonus.SceneObject;
        view.continueButton = UiFactory.Button(panel, "Continue", "Continue", look.Button, look);
        view.continueButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 84));
    }
}
