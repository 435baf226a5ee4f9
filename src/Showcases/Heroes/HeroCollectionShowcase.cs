using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using kolra.boot;

namespace Showcases.Heroes;

/// <summary>
/// The hero collection on the local backend: a new player signs in and its starter cards download; the first card is
/// levelled up and evolved with its twin and a common scroll summons a card, each with the screen's buttons, while
/// the gold, hero experience, crystals and scrolls fall by the backend's prices; the last summon's button opens the
/// summoned card in the view-only detail, which then closes.
/// </summary>
public sealed class HeroCollectionShowcase : Showcase
{
    /// <summary>Frames a backend answer may take in the window (ten seconds).</summary>
    public const int kAnswerFrames = 600;

    private const int kRisenCrystal = (int)ItemType.RisenCrystal;

    private HeroCollectionScreen? _screen;
    private (int Gold, int HeroExp, int RisenCrystals, int Scrolls, int Cards) _before;

    public override string Name => "heroes/collection";

    public override string Description => "The standalone hero collection screen: level up, evolve and summon; no way in from the lobby.";

    public HeroCollectionScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _screen = HeroCollectionScreen.Build();

        Step("sign in and download the cards", Screen.SignIn);
        WaitUntil("the cards are shown", Idle, kAnswerFrames);
        Assert("the starter cards are shown with their balances", () =>
            Screen.Tiles.Count(tile => tile.hero is not null) == Hero.GetAllHeroes().Count && Screen.Gold.Amount > 0 && Screen.Selected is not null);
        Step("level up the first card", () => Press(Screen.LevelUpButton));
        WaitUntil("the level-up is answered", Idle, kAnswerFrames);
        Assert("the card rose a level and gold and hero experience fell", () =>
            Screen.Selected?.grade == 2 && Screen.Gold.Amount < _before.Gold && Screen.HeroExp.Amount < _before.HeroExp);
        Step("evolve the first card with its twin", () => Press(Screen.EvolveButton));
        WaitUntil("the evolution is answered", Idle, kAnswerFrames);
        Assert("the card evolved, its twin and the crystals were spent", () =>
            Screen.Selected?.expert == 2 && Hero.GetAllHeroes().Count == _before.Cards - 1
            && HeroCollectionScreen.Owned(kRisenCrystal) < _before.RisenCrystals);
        Step("summon with a common scroll", () => Press(Screen.SummonButton));
        WaitUntil("the summon is answered", Idle, kAnswerFrames);
        Assert("a card was summoned for one scroll", () =>
            Screen.Summoned.Count == 1 && Screen.Scrolls.Amount == _before.Scrolls - 1 && Hero.GetAllHeroes().Count == _before.Cards + 1);
        Assert("the summoned card is the last summon", () =>
            GameGlobals.SummonedHeroes is [var card] && card.recordId == Screen.Summoned[0]._id);
        Step("open the last summon", () => Press(Screen.LastSummonButton));
        WaitUntil("the summoned card shows in the view-only detail", () =>
            CardDetailView.Current is { SetUp.IsCompleted: true } view && CardDetailView.isSummon
            && view.nameText?.text == GameGlobals.SummonedHeroes[0].Name && !view.selectBtn!.ActiveSelf, kAnswerFrames);
        Step("close the detail", () => CardDetailView.Current!.View.Hide());
        WaitUntil("the collection shows again", () => !CardDetailView.Current!.View.IsVisible, 120);
    }

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    /// <summary>Notes the balances, then clicks the button, which must be usable.</summary>
    private void Press(Button button)
    {
        if (!button.IsInteractable())
        {
            throw new ShowcaseFailedException(Name, button.SceneObject.Name, "the button is not usable");
        }
        _before = (Screen.Gold.Amount, Screen.HeroExp.Amount, HeroCollectionScreen.Owned(kRisenCrystal), Screen.Scrolls.Amount, Hero.GetAllHeroes().Count);
        button.Click();
    }
}
