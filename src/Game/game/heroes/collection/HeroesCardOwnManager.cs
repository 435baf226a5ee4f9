using Engine;
using game.heroes.cards;
using game_service;

namespace game.heroes.collection;

/// <summary>
/// Reloads the collection when a hired card is due back: when any hired card's return time (hire date plus its
/// days) has come on the UTC clock, the cards are downloaded again, without waiting.
/// </summary>
public sealed class HeroesCardOwnManager : Component
{
    /// <summary>What a due return starts; the download of the cards unless replaced.</summary>
    public Func<Task> reload = GetHeroesData.ReloadHeroes;

    /// <summary>Whether a reload was started.</summary>
    public bool CheckHireExpiry()
    {
        var now = Time.UtcNow.UtcDateTime;
        var hired = Hero.FindAll(static hero => hero.tag == Hero.kHiredTag);
        if (!hired.Any(hero => hero.rentDate.AddDays(hero.dayWillReturn) <= now))
        {
            return false;
        }
        ReloadHeroes();
        return true;
    }

    public void ReloadHeroes() => _ = reload();
}
