/*
 * Builds the flag picker's object tree in code and registers that builder under the picker's popup
 * name. Build lays out the panel, takes the scrolling list from FlagList, and hands the search
 * field and the list's content to the SelectNationFlagPopup it adds to the root. The close and
 * confirm buttons call methods of that component, so it must be added before they are wired.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace game.social.profile;

/// <summary>
/// The flag picker in the default look: a title, the search field, the flags in a scroll view (the flag, the country's
/// name and a golden highlight on each row), and the confirm and close buttons.
/// </summary>
public static class SelectNationFlagPopupLook
{
    public const string kTitleTerm = "profile.flag.title";
    public const string kSearchTerm = "profile.flag.search";
    public const string kConfirmTerm = "TXT_CONFIRM";

    public static readonly Vector2 kPanelSize = new(640, 880);

    private static readonly Color s_highlight = new(255, 196, 64);

    /// <summary>
    /// The picker's Show calls this before each opening; the Contains check leaves an existing
    /// registration in place.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(SelectNationFlagPopup.kPopupName))
        {
            PopupDatabase.Register(SelectNationFlagPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kPanelSize, look);
        var search = UiFactory.InputField(panel, "Search", Localization.Get(kSearchTerm), look);
        search.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(kPanelSize.X - 60, 64));
        var flagTrans = FlagList(panel, look);
        var view = root.AddComponent<SelectNationFlagPopup>();
        (view.searchField, view.flagTrans) = (search, flagTrans);
        var title = UiFactory.Label(panel, string.Empty, 44, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 24, 64);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.Clicked += view.Hide;
        var confirm = UiFactory.Button(panel, "Confirm", string.Empty, look.Button, look);
        confirm.GetComponentInChildren<TextLabel>()!.Localized(kConfirmTerm);
        confirm.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(300, 84));
        // Confirm stores a changed choice and then hides the popup itself, while the close button
        // goes straight to Hide and drops the choice.
        confirm.Clicked += view.Confirm;
    }

    /// <summary>A vertical scroll view holding one flag row, the template the picker copies for the others.</summary>
    private static Transform FlagList(Image panel, UiLook look)
    {
        var scroll = UiFactory.ScrollView(panel, "Flags", vertical: true, look);
        // The top inset leaves room for the title and search field; the bottom one clears the
        // confirm button, which takes 36 + 84 = 120.
        scroll.GetComponent<RectTransform>()!.Fill(left: 28, right: 28, top: 170, bottom: 140);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8;
        layout.padding = RectOffset.All(8);
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childControlHeight = true;
        // Content grows with its rows, which gives the view something to scroll: ten rows need 10
        // * 76 + 9 * 8 + 2 * 8 = 848.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var row = UiFactory.Button(content, "Flag", string.Empty, look.Row, look);
        // The layout group controls child heights, so a row's height is set through this element.
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = 76;
        var highlight = UiFactory.Image(row, "Highlight", s_highlight, look.Radius);
        highlight.RectTransform.Fill();
        // First among the siblings, the highlight draws behind the row's label and flag.
        highlight.SceneObject.Transform.SiblingIndex = 0;
        // Rows start unhighlighted; the Selected setter of UINationFlagSelect switches this object
        // on and off.
        highlight.SceneObject.SetActive(false);
        var item = row.SceneObject.AddComponent<UINationFlagSelect>();
        item.button = row;
        item.highlightObj = highlight.SceneObject;
        item.countryFlagIcon = UiFactory.Image(row, "Flag", Color.White, 4);
        item.countryFlagIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(78, 52));
        item.countryName = row.GetComponentInChildren<TextLabel>();
        item.countryName!.alignment = TextAnchor.MiddleLeft;
        item.countryName.color = look.Text;
        item.countryName.RectTransform.Fill(160, 20);
        return content.Transform;
    }
}
