using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.heroes.models;
using game.lobby.popups;
using game_service;
using kolra.ui.popups;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.upgrades;

/// <summary>
/// What the evolution and transcend popups share: the card's model without turning or tap animation, the crystal
/// texts, the material slot with the first chosen material's icon and stars, the rarity filters over the material
/// list, the failure popup, the reloads after a backend upgrade, and the callbacks run on hiding (the second only
/// after the card changed). The card and the callbacks are kept per world for each popup kind until its next show.
/// </summary>
public abstract class HeroUpgradePopup<TSelf> : BasePopup where TSelf : HeroUpgradePopup<TSelf>
{
    public const string kRedText = "<color=red>";
    public const string kErrorTitleTerm = "TXT_ERROR";

    public UIHero3D? uIHero3D;
    public SceneObject? SelectHero;
    public Button? ConfirmBtn;
    public Image? heroIcon;
    public Image? crystalIcon;
    public TextLabel? crystalNameText;
    public TextLabel? crystalOwnText;
    public TextLabel? crystalRequiredText;
    public TextLabel? heroAddedText;
    public List<Image> lsStar = [];
    public Color noStarColor = new(90, 90, 100);
    public Color normalStarColor = new(255, 200, 40);
    public Color hyperStarColor = new(200, 90, 255);
    public bool isShowUIStar = true;
    public List<MaterialFilter> materialFilters = [];

    private Task _request = Task.CompletedTask;

    /// <summary>The card being upgraded.</summary>
    public static Hero? heroModel => Stored.heroModel;

    /// <summary>The latest upgrade request (complete when none runs).</summary>
    public Task Request => _request;

    /// <summary>The material list of the popup.</summary>
    protected abstract MaterialListView List { get; }

    /// <summary>Whether the card changed while the popup was open.</summary>
    protected abstract bool Upgraded { get; }

    private static Kept Stored => World.Require().State<Kept>();

    /// <summary>Keeps the card and the given callbacks (a missing one keeps the one kept before) and shows the popup.</summary>
    protected static TSelf? ShowPopup(string name, Action<SceneObject> build, Hero hero, Action? callback, Action? callbackExt)
    {
        var stored = Stored;
        stored.heroModel = hero;
        stored.callback = callback ?? stored.callback;
        stored.callbackExt = callbackExt ?? stored.callbackExt;
        if (!PopupDatabase.Contains(name))
        {
            PopupDatabase.Register(name, build);
        }
        return Show<TSelf>(name, PopupShowMethod.QUEUE);
    }

    /// <summary>Starts the request of the upgrade button.</summary>
    protected void Track(Task request) => _request = request;

    /// <summary>Shows the card's model at rest, unturnable and without its tap animation.</summary>
    protected void ShowModel(Hero card)
    {
        uIHero3D?.SetHero(card);
        if (uIHero3D?.Controller is { } controller)
        {
            controller.PlayIdle2(true);
            controller.ResetRotation();
            GameGlobals.HeroModelRotatable = false;
            GameGlobals.HeroModelTapAnim = false;
        }
    }

    /// <summary>Subscribes the list's clicks and the filters (hiding those below the card's rarity when asked), then opens the list on the card's rarity.</summary>
    protected void ConnectList(Hero card, bool hideLowerFilters)
    {
        List.onSelectMaterial = SelectMaterial;
        List.onDeselectMaterial = DeselectMaterial;
        List.isChosen = IsChosen;
        foreach (var filter in materialFilters)
        {
            if (hideLowerFilters && filter.Rarity < card.rarity)
            {
                filter.SceneObject.SetActive(false);
                continue;
            }
            filter.OnChangeFilter += FilterChanged;
        }
        FilterChanged(card.rarity, false);
    }

    /// <summary>The lit filter pressed again lists every allowed material, all filters dimmed; another lists its rarity, lit alone.</summary>
    public void FilterChanged(HeroRarity rarity, bool wasActive)
    {
        if (heroModel is not { } card)
        {
            return;
        }
        if (wasActive)
        {
            List.LoadData(card);
        }
        else
        {
            List.LoadDataWithRarity(card, rarity);
        }
        foreach (var filter in materialFilters)
        {
            filter.SetActive(!wasActive && filter.Rarity == rarity);
        }
    }

    protected abstract void SelectMaterial(HeroCellView cell);

    protected abstract void DeselectMaterial(HeroCellView cell);

    /// <summary>Whether the material of the id is chosen in the list.</summary>
    protected abstract bool IsChosen(string id);

    /// <summary>The owned amount, after the red mark when it is below the cost.</summary>
    protected static string OwnedText(double owned, int cost) =>
        (owned < cost ? kRedText : string.Empty) + ((long)owned).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The material slot: the choice's icon and its stars (transcend colour, then expert colour, then none); empty without a choice.</summary>
    protected void ShowMaterialSlot(MaterialChoice? choice)
    {
        if (heroIcon is not null)
        {
            heroIcon.SceneObject.SetActive(choice is not null);
            heroIcon.sprite = Sprite.Of(choice?.Icon);
        }
        for (var i = 0; i < lsStar.Count; i++)
        {
            var star = lsStar[i];
            star.SceneObject.SetActive(choice is not null && isShowUIStar);
            var n = i + 1;
            star.color = choice is null ? noStarColor
                : choice.HyperExpert >= n ? hyperStarColor : choice.Expert >= n ? normalStarColor : noStarColor;
        }
    }

    protected void SetAddedText(string text)
    {
        if (heroAddedText is not null)
        {
            heroAddedText.text = text;
        }
    }

    /// <summary>The information popup with the error title in upper case and the translated text, then the popup hides.</summary>
    protected void Fail(string term)
    {
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(kErrorTitleTerm, false).ToUpperInvariant(), TextHelpers.Translate(term, false));
        Hide();
    }

    /// <summary>After a backend upgrade: the collection, the inventory's balances and, for a token-bound card, its materials again.</summary>
    protected static async Task ReloadAfterUpgrade(Hero card)
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        await GameService.GetUserInventory(false);
        if (card.isNFT)
        {
            await GameService.GetListNFTMaterial(MaterialListView.kMaterialPage, MaterialListView.kMaterialAmount, true);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        var stored = Stored;
        stored.callback?.Invoke();
        if (Upgraded)
        {
            stored.callbackExt?.Invoke();
        }
    }

    /// <summary>The card and callbacks of the popup kind, kept until its next show.</summary>
    private sealed class Kept
    {
        public Hero? heroModel;
        public Action? callback;
        public Action? callbackExt;
    }
}
