using Engine;
using game.battle.heroes;
using game.heroes.cards;
using game.playerdata;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero card detail over the delivered game data on a player whose data lives on the device alone: cards are
/// created by hero name, the detail is opened and its set-up run on the engine clock until it ends.
/// </summary>
internal sealed class CardDetailFixture : IDisposable
{
    public CardDetailFixture()
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
    }

    public HeadlessHost Host { get; } = new();

    public CardDetailView View => CardDetailView.Current ?? throw new InvalidOperationException("The detail is not built.");

    /// <summary>A new card of the named hero with the definition's class, origin and target type.</summary>
    public static Hero Card(string name, int grade = 1, int expert = 1, int hyperExpert = 0)
    {
        var detail = HeroDetail.All.First(hero => hero.Name == name);
        var card = Hero.Create(detail.id);
        (card.grade, card.expert, card.hyperExpert) = (grade, expert, hyperExpert);
        (card.Class, card.Origin, card.TargetType) = (detail.Class, detail.Origin, detail.TargetType);
        return card;
    }

    /// <summary>An in-match card of the owned card, its hero's configuration loaded first.</summary>
    public IngameHero Ingame(Hero card, int index)
    {
        var load = card.Detail.LoadConfig();
        Host.RunUntil(() => load.IsCompleted, 120);
        return new IngameHero(index, new HeroInfo(card));
    }

    /// <summary>Runs the show call, then frames until the set-up shows the card's name and the model.</summary>
    public CardDetailView Open(Action show, string name)
    {
        show();
        return Settle(name);
    }

    public CardDetailView Settle(string name)
    {
        Host.RunUntil(() => CardDetailView.Current is { } view && view.SetUp.IsCompleted && view.nameText?.text == name
            && view.uIHero3D?.Model is not null, 300, "the detail shows " + name);
        return View;
    }

    public void Dispose() => Host.Dispose();
}
