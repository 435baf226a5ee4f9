/*
 * Registers two popup builders by name and composes their widgets when a popup is made.
 * BuildRewards assembles the panel from top to bottom and hands the parts that need behaviour to
 * RewardsPopupView, including a detached row template for the recycling list. BuildConfirm needs
 * no view, since its one button closes the popup by itself. Button and Localized are shared
 * helpers that give labels their text through a term instead of a fixed string.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Showcases.UiKit;

/// <summary>Builds the showcase's popups in the default look: the rewards list popup and a small confirmation.</summary>
public static class RewardsPopupTemplate
{
    public const string Rewards = "showcase/rewards";
    public const string Confirm = "showcase/confirm";

    /// <summary>
    /// Has to run before a popup is requested under either name; it only hands over the builders
    /// and creates no widgets itself.
    /// </summary>
    public static void Register()
    {
        PopupDatabase.Register(Rewards, BuildRewards);
        PopupDatabase.Register(Confirm, BuildConfirm);
    }

    private static void BuildRewards(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(620, 1000), look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<RewardsPopupView>();

        var ribbon = UiFactory.Image(panel, "Ribbon", look.Header, look.Radius);
        // Hung from the panel's top edge and raised by 34, so of its 84 units 34 stand above the
        // panel and 50 lie over it. The waiting text follows at 80 to 120 and the list at 140.
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, 34), new Vector2(460, 84));
        var title = UiFactory.Label(ribbon, "", 44, look.DarkText);
        title.bold = true;
        title.RectTransform.Fill();
        Localized(title, "popup.rewards.title");

        var waiting = UiFactory.Label(panel, "", 28, look.Text);
        waiting.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(560, 40));
        view.waitingText = Localized(waiting, "popup.rewards.waiting");

        var scroll = UiFactory.ScrollView(panel, "Rewards", vertical: true, look);
        // The bottom inset of 250 leaves space for the name field, which spans 150 to 226 from the
        // bottom, and the buttons, which span 40 to 124.
        scroll.GetComponent<RectTransform>()!.Fill(left: 24, right: 24, top: 140, bottom: 250);
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.scrollRect = scroll;
        list.spacing = 8;
        list.padding = new RectOffset(4, 4, 4, 4);
        view.list = list;
        // The view receives a template and not finished rows; the list's cells come from it as
        // rows scroll into view.
        view.rowTemplate = BuildRow(look);

        var field = UiFactory.InputField(panel, "Name", "", look);
        field.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 76));
        Localized(field.placeholder!.GetComponent<TextLabel>()!, "popup.rewards.name");
        // Long enough for the name the showcase types, "Aria Stormblade", which has 15 characters.
        field.characterLimit = 16;
        view.nameField = field;

        view.laterButton = Button(panel, "Later", "popup.rewards.cancel", look.SecondaryButton, new Vector2(-140, 40), look);
        view.claimAllButton = Button(panel, "Claim all", "popup.rewards.claimAll", look.Button, new Vector2(140, 40), look);
    }

    /// <summary>
    /// Builds the row detached from any parent, as a pattern for the list's cells. Text and button
    /// term are set here, but the day and amount labels stay empty because they differ from row to
    /// row.
    /// </summary>
    private static RewardRowCell BuildRow(UiLook look)
    {
        var root = SceneObject.CreateDetached("Reward row");
        var background = root.AddComponent<Image>();
        background.color = look.Row;
        background.cornerRadius = 14;
        var cell = root.AddComponent<RewardRowCell>();
        var iconBack = UiFactory.Image(background, "Icon back", look.ListBackground, 36);
        iconBack.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        var icon = UiFactory.Image(iconBack, "Icon", look.Header, 28);
        icon.RectTransform.Fill(8, 8, 8, 8);
        // A radial fill lets the icon show a share of a circle, as a timer; the amount filled is
        // not set here.
        icon.type = ImageType.Filled;
        icon.fillMethod = FillMethod.Radial360;
        icon.fillOrigin = 2;
        cell.icon = icon;
        cell.dayLabel = UiFactory.Label(background, "", 30, look.Text, TextAnchor.MiddleLeft, "Day");
        cell.dayLabel.bold = true;
        // The left inset of 104 clears the icon's disc, which ends at 86, and the right inset of
        // 200 clears the button, which takes 184 units from the right edge.
        cell.dayLabel.RectTransform.Fill(left: 104, right: 200, top: 10, bottom: 46);
        cell.amountLabel = UiFactory.Label(background, "", 24, look.Header, TextAnchor.MiddleLeft, "Amount");
        cell.amountLabel.RectTransform.Fill(left: 104, right: 200, top: 48, bottom: 8);
        cell.claimButton = UiFactory.Button(background, "Claim", "", look.Button, look);
        cell.claimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(170, 64));
        var claimLabel = cell.claimButton.GetComponentInChildren<TextLabel>()!;
        claimLabel.fontSize = 26;
        cell.claimText = Localized(claimLabel, "popup.rewards.claim");
        return cell;
    }

    private static void BuildConfirm(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(480, 300), look);
        var title = UiFactory.Label(panel, "", 40, look.Text);
        title.bold = true;
        title.RectTransform.Fill(top: 30, bottom: 150);
        Localized(title, "popup.confirm.title");
        var ok = Button(panel, "OK", "popup.confirm.ok", look.Button, new Vector2(0, 40), look);
        // Closing is left to this component, so the button needs no click handler. Unlike the
        // rewards popup, this one does not turn on hiding by a tap outside.
        ok.SceneObject.AddComponent<PopupCloseButton>();
    }

    /// <summary>
    /// Places a button by its bottom centre, measured from the panel's. At offsets of -140 and 140
    /// the 250-wide pair spans -265 to -15 and 15 to 265, which leaves 30 units between them.
    /// </summary>
    private static Button Button(Component parent, string name, string term, Color color, Vector2 position, UiLook look)
    {
        var button = UiFactory.Button(parent, name, "", color, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), position, new Vector2(250, 84));
        Localized(button.GetComponentInChildren<TextLabel>()!, term);
        return button;
    }

    /// <summary>
    /// Returns the added component so that a caller can keep it, as is done for the waiting text
    /// and the row's claim text; other callers ignore it.
    /// </summary>
    private static LocalizedText Localized(TextLabel label, string term)
    {
        var localized = label.SceneObject.AddComponent<LocalizedText>();
        localized.term = term;
        return localized;
    }
}
