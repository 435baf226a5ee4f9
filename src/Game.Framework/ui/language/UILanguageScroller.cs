using Engine;
using Engine.UI;
using kolra.data;
using kolra.ui.lists;
using kolra.userdata;

namespace kolra.ui.language;

/// <summary>
/// The game's languages (<see cref="GlobalConfig.languages"/>) as a scrolling list: when it starts, the player's
/// language (the saved one, else the language in use) is highlighted and moved to the top while the others keep
/// their order; a click highlights the language picked instead, and <see cref="Confirm"/> switches the localization
/// to it and saves it in the player's profile, when it differs from the language the list started with.
/// </summary>
public sealed class UILanguageScroller : Component
{
    public ScrollRect? scrollRect;
    public Transform? container;
    public readonly UIListContainer<Language, UILanguageButton> listContainer = new();

    public UILanguageButton? selectedButton;
    public UILanguageButton? newLanguageButton;

    public void OnLanguageSelected(UILanguageButton languageButton)
    {
        if (newLanguageButton is not null)
        {
            newLanguageButton.Selected = false;
        }
        newLanguageButton = languageButton;
        languageButton.Selected = true;
    }

    public void Confirm()
    {
        if (newLanguageButton == selectedButton || newLanguageButton?.BoundLanguage is not { } language)
        {
            return;
        }
        Localization.SetLanguage(language.code);
        UserData.Language = language.code;
    }

    protected override void Start()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        container ??= scrollRect?.content?.Transform;
        listContainer.SetList(container, GlobalConfig.Ins?.languages ?? [], entry => entry.onClick = OnLanguageSelected);
        var saved = UserData.Language;
        var current = listContainer.UIList.Find(entry => entry.BoundLanguage?.code == saved)
            ?? listContainer.UIList.Find(entry => entry.BoundLanguage?.code == Localization.CurrentLanguage);
        if (current is null)
        {
            return;
        }
        selectedButton = newLanguageButton = current;
        current.Selected = true;
        current.Transform.SetAsFirstSibling();
    }
}
