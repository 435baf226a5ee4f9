using Engine;
using Engine.UI;
using game.heroes.skins;
using kolra.ui.tabs;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>
/// The card detail's skins page: selecting it fills it with the card's skins once their offers are read, and the model
/// stands on it previewing the selected skin; leaving it brings the model back to the detail page wearing the equipped
/// skin.
/// </summary>
public sealed partial class CardDetailView
{
    public SkinsTab? skinsTab;
    public RectTransform? skinModelHolder;

    private Transform? _modelHome;

    /// <summary>Whether the skins page is the selected one.</summary>
    public bool SkinsShown => heroDetailTab?.CurrTabItem?.SceneObject == skinsTabBtnObj && skinsTabBtnObj is not null;

    /// <summary>The latest fill of the skins page (complete when none runs).</summary>
    public Task SkinsFill { get; private set; } = Task.CompletedTask;

    /// <summary>Once the card's skin offers are read and its configuration loaded, fills the skins page and shows it.</summary>
    private async Task FillingSkins()
    {
        var card = hero;
        await SkinData;
        if (card is null || hero != card || skinsTab is null)
        {
            return;
        }
        if (card.Config is null)
        {
            await card.Detail.LoadConfig();
        }
        if (this.IsAlive() && hero == card && SkinsShown)
        {
            skinsTab.SetHero(card, PreviewSkin);
            skinsTab.ShowSkins();
        }
    }

    /// <summary>The detail tabs' selection: the skins page takes the model and starts its preview, any other page ends it.</summary>
    public void OnPageSelected(UITabItem tab)
    {
        if (skinsTab is null || uIHero3D is null)
        {
            return;
        }
        var model = uIHero3D.Transform;
        _modelHome ??= model.Parent;
        if (tab.SceneObject == skinsTabBtnObj && skinModelHolder is not null)
        {
            model.SetParent(skinModelHolder.Transform, false);
            SkinsFill = FillingSkins();
            return;
        }
        skinsTab.HideSkins();
        if (_modelHome is not null && model.Parent != _modelHome)
        {
            model.SetParent(_modelHome, false);
        }
    }

    private void PreviewSkin(SkinConfig skin) => uIHero3D?.ReviewSkin(skin);
}
