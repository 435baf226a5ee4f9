using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Events;

/// <summary>
/// The timed event on the services' clock: which run is on, and each player's part in it, counted from what the
/// server itself sees (the goals the quests count, spins, decided matches with the heroes in the deck) and the tokens
/// co-op and campaign play earn up to their caps. Nothing counts while no run is on.
/// </summary>
public sealed class EventProgress
{
    private readonly BackendDocuments _documents;
    private readonly BackendLedger _ledger;
    private readonly TimeProvider _clock;

    internal EventProgress(BackendDocuments documents, BackendLedger ledger, TimeProvider clock, EventCatalogue catalogue)
    {
        _documents = documents;
        _ledger = ledger;
        _clock = clock;
        Catalogue = catalogue;
    }

    public EventCatalogue Catalogue { get; }

    /// <summary>The run the schedule is in now: the running one, or the next one while none runs.</summary>
    public EventRun Now()
    {
        var schedule = Catalogue.Schedule;
        var now = _clock.GetUtcNow();
        var cycle = TimeSpan.FromDays(schedule.CycleDays);
        var active = TimeSpan.FromDays(schedule.ActiveDays);
        var index = now < schedule.FirstStart ? -1 : (long)Math.Floor((now - schedule.FirstStart) / cycle);
        var from = schedule.FirstStart + index * cycle;
        if (index >= 0 && now < from + active)
        {
            return new EventRun(schedule.FirstCode + (int)index, true, from, from + active, from + active - now);
        }
        var next = from + cycle;
        return new EventRun(schedule.FirstCode + (int)index + 1, false, next, next + active, next - now);
    }

    /// <summary>The player's part in the running run (a fresh one for a new run); refused while no run is on.</summary>
    public EventState Running(string userId) =>
        Now() is { Active: true } run
            ? Current(_documents.Player<EventState>(userId), run.Code)
            : throw Wire.CallRefusedException.Conflict("no event is running");

    /// <summary>Changes the player's part in the running run in the unit of work; refused while no run is on.</summary>
    public T Change<T>(string userId, Func<EventState, T> change)
    {
        var run = Now();
        if (!run.Active)
        {
            throw Wire.CallRefusedException.Conflict("no event is running");
        }
        var result = default(T)!;
        _documents.UpdatePlayer<EventState>(userId, stored =>
        {
            result = change(Current(stored, run.Code));
        });
        return result;
    }

    /// <summary>Counts the goal towards the running run's quests; nothing while no run is on.</summary>
    public void Count(string userId, string goal, int amount = 1)
    {
        if (Now().Active)
        {
            Change(userId, state => state.Counts[goal] = state.Counts.GetValueOrDefault(goal) + amount);
        }
    }

    /// <summary>Counts a decided match for each hero kind of the deck; nothing while no run is on.</summary>
    public void CountHeroMatch(string userId, IEnumerable<int> heroIds)
    {
        if (Now().Active)
        {
            Change(userId, state =>
            {
                foreach (var heroId in heroIds.Distinct())
                {
                    state.HeroMatches[heroId] = state.HeroMatches.GetValueOrDefault(heroId) + 1;
                }
                return 0;
            });
        }
    }

    /// <summary>The tokens a won campaign play earns while a run is on, up to the campaign cap.</summary>
    public void EarnCampaignTokens(string userId) =>
        Earn(userId, Catalogue.CampaignTokensPerWin, Catalogue.CampaignTokenCap, state => state.CampaignTokens, (state, value) => state.CampaignTokens = value);

    /// <summary>The tokens a decided co-op match earns while a run is on, up to the co-op cap.</summary>
    public void EarnCoopTokens(string userId) =>
        Earn(userId, Catalogue.CoopTokensPerMatch, Catalogue.CoopTokenCap, state => state.CoopTokens, (state, value) => state.CoopTokens = value);

    private void Earn(string userId, int amount, int cap, Func<EventState, int> earned, Action<EventState, int> set)
    {
        if (!Now().Active)
        {
            return;
        }
        var given = Change(userId, state =>
        {
            var grant = Math.Clamp(cap - earned(state), 0, amount);
            set(state, earned(state) + grant);
            return grant;
        });
        if (given > 0)
        {
            _ledger.Apply(userId, (BackendLedger.TokenEvent, given));
        }
    }

    private static EventState Current(EventState state, int code)
    {
        if (state.EventCode != code)
        {
            state.StartOver(code);
        }
        return state;
    }
}
