using Engine;
using Engine.UI;
using kolra.data.definitions;
using kolra.ui.helpers;
using kolra.ui.lists;

namespace kolra.ui.meta.badges;

/// <summary>Something an unlock condition releases: its name, and its item view in place of its icon when it has one.</summary>
public class UIUnlockContent : BaseUIData<UnlockContentDetail>
{
    public TextLabel? nameText;
    public Image? icon;
    public SceneObject? templateContainer;

    /// <summary>The item view placed in <see cref="templateContainer"/>.</summary>
    public SceneObject? uiTemplate;

    public override void SetData(UnlockContentDetail detail)
    {
        LabelTerms.SetTermOrText(nameText, detail.DisplayName);
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(detail.Icon);
        }
        if (templateContainer is not null && detail.Template is { } template)
        {
            icon?.SceneObject.SetActive(false);
            TemplateCopies.Discard(uiTemplate);
            templateContainer.SetActive(true);
            uiTemplate = TemplateCopies.PlaceCopy(template, templateContainer);
        }
        else if (icon is not null && detail.Icon is not null)
        {
            templateContainer?.SetActive(false);
            icon.SceneObject.SetActive(true);
        }
    }
}
