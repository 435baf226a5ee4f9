using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.decks;
using game.heroes.cards;
using game.heroes.models;
using game.playerdata;
using Game.Tests.PlayerData;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Decks;

/// <summary>
/// The deck screen over a player whose data lives on the device alone (eight hero kinds, each owned as a plain card
/// and a token twin; three decks of the same five plain cards; each kind with a default skin whose model the views
/// load), driven frame by frame with the pointer.
/// </summary>
internal sealed class DeckScreenFixture : IDisposable
{
    private readonly ItemData _data = TeamItems.DeviceOnly();

    public DeckScreenFixture()
    {
        foreach (var hero in HeroDetail.All)
        {
            hero.detail!.extendConfig.directAsset = new HeroConfig
            {
                skinConfig = [new SkinConfig { idSkin = HeroConfig.defaultSkinId, skinFullRes = new AssetReference($"hero/test/{hero.id}/full") }],
            };
        }
        Save.dirty = false;
        Ui = new UiDriver(_data.Host);
        CoreHandler.OnGameActionEvent += action => Actions.Add(action.id);
    }

    public UiDriver Ui { get; }

    public static UserSaveData Save => UserSaveData.Ins;

    /// <summary>The ids of the game actions reported so far.</summary>
    public List<int> Actions { get; } = [];

    public DeckScreen Screen { get; private set; } = null!;

    public ChangeHeroDeckPopup Popup => Screen.Popup!;

    /// <summary>The popup's deck row of the deck in use.</summary>
    public UIDeck PopupRow => Popup.decks!.Decks[Save.UsingDeckIdx];

    public UIChangeHeroDecks PopupPage => Popup.lsDeck3D[Save.UsingDeckIdx];

    public DeckScreen Build()
    {
        Screen = DeckScreen.Build();
        Ui.Frames(3);
        WaitForModels();
        return Screen;
    }

    /// <summary>Opens the placing popup for the hero and waits until it is shown.</summary>
    public ChangeHeroDeckPopup Open(Hero hero)
    {
        Screen.Place(hero);
        for (var i = 0; i < 120 && Popup.Popup.Visibility != ViewVisibility.Visible; i++)
        {
            Ui.Frame();
        }
        Assert.Equal(ViewVisibility.Visible, Popup.Popup.Visibility);
        WaitForModels();
        return Popup;
    }

    /// <summary>The deck in use's plain cards in slot order.</summary>
    public static List<Hero> DeckHeroes => Save.UsingDeck.OwnedHeroes.Select(static hero => hero!).ToList();

    /// <summary>The other copy of a kind's card: the token twin of a plain card.</summary>
    public static Hero TwinOf(Hero hero) => Hero.FindAll(other => other.GetServerId == hero.GetServerId && other.Id != hero.Id).Single();

    /// <summary>A plain card of a kind no deck holds.</summary>
    public static Hero OutsideKind()
    {
        var kinds = DeckHeroes.Select(static hero => hero.GetServerId).ToHashSet();
        return Hero.FindAll(hero => !hero.isNFT && !kinds.Contains(hero.GetServerId)).First();
    }

    /// <summary>The centre of a slot's icon, over its drop-zone plate.</summary>
    public static Vector2 Over(UIDeckSlot slot) => slot.image!.ring.RectTransform.ScreenRect.Center;

    /// <summary>Presses on the popup's card and moves, still holding, to the point in six steps.</summary>
    public void DragCardTo(Vector2 to)
    {
        var from = UiDriver.CenterOf(Popup.heroCard!);
        Ui.Frame(() => Input.SetPointer(from, false));
        Ui.Press(from);
        for (var i = 1; i <= 6; i++)
        {
            Ui.MoveTo(Vector2.Lerp(from, to, i / 6f));
        }
    }

    /// <summary>Runs frames until every 3D view of the open screens has its model.</summary>
    public void WaitForModels()
    {
        var views = World.FindAll<UIHero3D>().Where(static view => view.SceneObject.ActiveInHierarchy && view.hero is not null).ToList();
        for (var i = 0; i < 60 && views.Any(static view => view.Controller is null); i++)
        {
            Ui.Frame();
        }
        Assert.All(views, static view => Assert.NotNull(view.Controller));
    }

    public void Release() => Ui.Release(Input.PointerPosition);

    public void Dispose() => _data.Dispose();
}
