/*
 * Builds the widgets once and hands them to the card detail view through its fields; no state is
 * kept here. From then on the view drives them: UpdateGradeUI writes the four cost labels and
 * picks one of the two buttons, and UpgradeHero animates the bar. The bar reports back through
 * UpgradeProgress, which plays the burst and the sound and raises the grade.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.guide;
using kolra.ui.sound;
using kolra.ui.widgets;

namespace game.heroes.cards;

/// <summary>
/// The level-up panel of the card detail, above its action row: the gold and hero-experience balances against the
/// next grade's costs, the grade bar, the upgrade button (the hero upgrade guide's last focus) and the locked one in
/// its place, the grade-up burst and sound.
/// </summary>
public static class CardDetailLevelUpLook
{
    private static readonly Color s_panel = new(36, 42, 66);
    private static readonly Color s_barBack = new(18, 20, 32);
    private static readonly Color s_fill = new(120, 255, 140);
    private static readonly Color s_gold = new(255, 200, 40);
    private static readonly Color s_exp = new(120, 200, 255);
    private static readonly Color s_locked = new(90, 90, 100);

    /// <summary>
    /// Call it once per view: a second call would add another panel and sound player and point the
    /// view's fields at them, so the first panel would no longer be updated.
    /// </summary>
    public static void Build(CardDetailView view, RectTransform page, UiLook look)
    {
        var panel = UiFactory.Image(page, "Level-up panel", s_panel, 14);
        panel.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(692, 70));
        // Both cost boxes hang from the panel's left edge: the first takes 10 to 230, so the
        // second starts at 236, leaving a gap of 6.
        view.relatedObj.Add(panel.SceneObject);
        (view.igcCurText, view.igcRequiredText) = Cost(panel, "Gold", "G", s_gold, 10, look);
        (view.expCurText, view.expRequiredText) = Cost(panel, "Hero experience", "XP", s_exp, 236, look);

        var bar = UiFactory.Image(panel, "Grade bar", s_barBack, 6);
        bar.RectTransform.At(new Vector2(0, 0), new Vector2(10, 6), new Vector2(452, 12));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 6);
        fill.RectTransform.Fill(2, 2, 2, 2);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progressor = bar.SceneObject.AddComponent<UIProgressBar>();
        progressor.image = fill;
        progressor.SetPercent(0);
        // A reported value of exactly 1 is what raises the card's grade, so never set this bar to
        // full just for display. The handler ignores other values and empties the bar a frame
        // later.
        progressor.onProgressChanged += view.UpgradeProgress;
        view.gradeProgresor = progressor;

        view.upgradeBtn = Upgrade(panel, "Upgrade", look.Button, look);
        UpgradeHeroGuideSetup.Focus(view.upgradeBtn, UpgradeHeroGuideSetup.kLevelUpStep);
        // Lies exactly over the upgrade button, so only one of the two may be active. It also
        // covers that button while a backend level-up runs, which stops a second press.
        view.lockedUpgradeBtn = Upgrade(panel, "Locked", s_locked, look);
        view.lockedUpgradeBtn.interactable = false;

        var burst = panel.SceneObject.AddChild("Grade-up burst").AddComponent<ParticleEffect>();
        (burst.color, burst.burstCount, burst.lifetime) = (s_fill, 24, 0.6f);
        view.UpgradeVFX = burst;
        var sound = view.SceneObject.AddComponent<SoundyPlayer>();
        sound.soundyData = new SoundyData { databaseName = "ui", soundName = "hero_level_up" };
        view.upgradeSfx = sound;
    }

    /// <summary>A currency mark, the balance and the requirement after it.</summary>
    private static (TextLabel Current, TextLabel Required) Cost(Image panel, string name, string mark, Color color, float x, UiLook look)
    {
        var box = UiFactory.Element(panel, name).At(new Vector2(0, 1), new Vector2(x, -6), new Vector2(220, 40));
        var icon = UiFactory.Image(box, name + " icon", color, 16);
        icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));
        var letters = UiFactory.Label(icon, mark, 16, new Color(24, 22, 30), name: "Mark");
        letters.bold = true;
        letters.RectTransform.Fill();
        var current = UiFactory.Label(box, string.Empty, 22, look.Text, TextAnchor.MiddleRight, "Balance");
        // Spans 40 to 130 of the 220 width, right-aligned against the requirement at 134. The
        // balance text brings its own slash, and its red prefix when short, so the pair reads like
        // "1,200 / 500".
        current.RectTransform.Fill(left: 40, right: 90);
        var required = UiFactory.Label(box, string.Empty, 22, color, TextAnchor.MiddleLeft, "Required");
        required.RectTransform.Fill(left: 134);
        return (current, required);
    }

    private static Button Upgrade(Image panel, string text, Color color, UiLook look)
    {
        var button = UiFactory.Button(panel, text, text, color, look);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 24;
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(200, 56));
        return button;
    }
}
