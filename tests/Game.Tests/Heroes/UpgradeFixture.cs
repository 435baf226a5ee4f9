using Engine;
using Engine.UI;
using game.heroes.cards;
using game.shop.currencies;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using LocalServices.Backend.State;

namespace Game.Tests.Heroes;

/// <summary>
/// A new player of the local services on loopback with its starter cards downloaded and the game actions recorded;
/// <see cref="Open"/> shows a downloaded card in the card detail and waits for its set-up and its level-up panel.
/// </summary>
internal sealed class UpgradeFixture : IDisposable
{
    public UpgradeFixture()
    {
        Backend = new LocalBackend();
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Backend.Login();
        Player = new HeroAccount(Backend);
        Reload();
        Backend.Run(GameService.GetListRewardLevel);
        CoreHandler.OnGameActionEvent += action => Actions.Add(action.id);
    }

    public LocalBackend Backend { get; }

    public HeroAccount Player { get; }

    public List<int> Actions { get; } = [];

    public HeadlessHost Host => Backend.Host;

    /// <summary>The backend's id of the starter card at the position.</summary>
    public string CardId(int index = 0) => Player.CardId(index);

    /// <summary>The downloaded card of the backend id.</summary>
    public static Hero Card(string backendId) => Hero.GetAllHeroes().Single(hero => hero.recordId == backendId);

    /// <summary>Changes the backend's card, then downloads the collection and the balances again.</summary>
    public void ChangeCard(string id, Action<HeroCard> change)
    {
        Player.ChangeCollection(state => change(state.Card(id)!));
        Reload();
    }

    /// <summary>Sets the backend's gold and hero experience and reads everything again.</summary>
    public void SetBalances(int igc, int exp)
    {
        Player.SetBalances((CardDetailView.kIgcRequirementId, igc), (CardDetailView.kExpRequirementId, exp));
        Reload();
    }

    /// <summary>Downloads the collection, the inventory and the gold and hero-experience balances.</summary>
    public void Reload()
    {
        Backend.Run(GetHeroesData.ReloadHeroes);
        Backend.Run(() => GameService.GetUserInventory(true));
        var info = Backend.Run(GameService.GetUserInfo).data!;
        IGC.SetValue(info.igc);
        HeroExp.SetValue(info.heroExp);
    }

    public CardDetailView Open(Hero card)
    {
        CardDetailView.Show(card);
        Until(() => CardDetailView.Current is { } view && view.SetUp.IsCompleted && view.UpgradeRequire.IsCompleted
            && view.nameText?.text == card.Name && view.uIHero3D?.Model is not null, "the detail shows " + card.Name);
        return CardDetailView.Current!;
    }

    public void Until(Func<bool> condition, string what, int frames = 600) => Host.StepUntil(condition, frames, what);

    public void Dispose()
    {
        Player.Dispose();
        Backend.Dispose();
    }
}
