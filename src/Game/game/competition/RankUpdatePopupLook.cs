/*
 * Builds the medal change popup's objects and hands them to the fields of RankUpdatePopup, which
 * drives them from then on. RankUpdatePopup.Show calls Register when the popup database lacks the
 * name, and the registered Build then fills the root it is given. Mark and Value make the repeated
 * pieces and return the objects the popup switches on and off. The medal needs its face, animator
 * and control on one object, wired before that object is made active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.social.ranking;
using kolra;

namespace game.competition;

/// <summary>
/// The medal change popup in the default look: the title, the promoted or demoted mark, the medal its animator
/// steps from the old to the new medal (shaken on each step), and once it settles the medal's title, its points and
/// energy and the close button.
/// </summary>
public static class RankUpdatePopupLook
{
    public const string kPromotedText = "Promoted!";
    public const string kDemotedText = "Demoted";
    private const float kMedalSize = 150;

    private static readonly Color s_promoted = new(120, 220, 140);
    private static readonly Color s_demoted = new(240, 110, 100);

    /// <summary>
    /// Only stores the builder under the popup's name; it has to run before the popup is asked for
    /// by that name.
    /// </summary>
    public static void Register() => PopupDatabase.Register(RankUpdatePopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        // The added height makes room for the stack below the title: the medal spans 150 to 345
        // from the top, its title 360 to 410 and the value boxes 420 to 520.
        var size = UiFactory.DialogSize + new Vector2(0, 280);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var view = root.AddComponent<RankUpdatePopup>();
        var title = UiFactory.Label(panel, Localization.Get(RankUpdatePopup.kTitleTerm).ToUpperInvariant(), 42, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(size.X - 40, 60));
        // Both marks sit in the same place. SetParams shows the one that fits the direction of the
        // change, and neither when the ranks are equal.
        view.promotedNode = Mark(panel, kPromotedText, s_promoted);
        view.demotedNode = Mark(panel, kDemotedText, s_demoted);

        var holder = UiFactory.Element(panel, "Medal").At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(kMedalSize * 2, kMedalSize * 1.3f));
        // Kept inactive until the animator has its controller and behaviours and the control has
        // its animator, so that the parts start together fully wired.
        holder.SceneObject.SetActive(false);
        // Must share the object with the animator: the state behaviours look the face up there,
        // and without it the medal would not change.
        var face = holder.SceneObject.AddComponent<RankUpdateMedalFace>();
        face.medal = UIRankMedalLook.Build<UIRankMedal>(holder, new Vector2(0.5f, 1), Vector2.Zero, kMedalSize);
        // The medal's own name label stays hidden because the popup writes the title into a label
        // of its own once the steps are over.
        face.medal.nameText?.SceneObject.SetActive(false);
        face.medal.SceneObject.SetActive(true);
        var animator = holder.SceneObject.AddComponent<Animator>();
        animator.controller = RankUpdateMedalFace.Controller();
        // Ties the face to the shown, up and down states by name, the same names the controller
        // above defines.
        RankUpdateMedalFace.Follow(animator);
        view.medalAnim = holder.SceneObject.AddComponent<MedalAnimControl>();
        view.medalAnim.anim = animator;
        holder.SceneObject.SetActive(true);
        // Steps up and down shake the same holder, so the medal swings while the texts around it
        // stay still.
        view.upShakeTrans = view.downShakeTrans = holder.Transform;

        view.medalNameText = UiFactory.Label(panel, string.Empty, 38, look.Header, name: "Medal title");
        view.medalNameText.bold = true;
        view.medalNameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -360), new Vector2(size.X - 40, 50));
        (view.pointObj, view.pointText) = Value(panel, "Points", -130, ItemType.RankingPoint, look);
        (view.energyObj, view.energyText) = Value(panel, "Energy", 130, ItemType.Energy, look);
        // RankUpdatePopup hides the button at the start of each showing and brings it back after
        // the last step, so the popup can't be closed with it midway.
        view.closeBtn = UiFactory.Button(panel, "OK", ScriptLocalization.TXT_OK, look.Button, look);
        view.closeBtn.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        view.closeBtn.SceneObject.AddComponent<PopupCloseButton>();
    }

    private static SceneObject Mark(Component panel, string text, Color color)
    {
        var mark = UiFactory.Label(panel, text, 30, color, name: text);
        mark.bold = true;
        mark.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(400, 44));
        return mark.SceneObject;
    }

    /// <summary>A caption with its icon over a value, centred at the offset from the popup's middle.</summary>
    private static (SceneObject, TextLabel) Value(Component panel, string caption, float x, ItemType icon, UiLook look)
    {
        // With 220 wide boxes centred at -130 and 130, the pair spans -240 to 240 with 40 between
        // them.
        var box = UiFactory.Image(panel, caption, look.Row, 14);
        box.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, -420), new Vector2(220, 100));
        ItemIcon.Draw(UiFactory.Element(box, "Icon").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(48, 48)), icon, 48);
        var label = UiFactory.Label(box, caption, 22, look.Text, TextAnchor.MiddleLeft, "Caption");
        label.RectTransform.At(new Vector2(0, 1), new Vector2(70, -8), new Vector2(140, 34));
        var value = UiFactory.Label(box, string.Empty, 34, look.Header, TextAnchor.MiddleLeft, "Value");
        value.bold = true;
        value.RectTransform.At(new Vector2(0, 0), new Vector2(70, 10), new Vector2(140, 46));
        // The box is returned so that caption, icon and value are switched together; the label
        // alone is rewritten with the number.
        return (box.SceneObject, value);
    }
}
