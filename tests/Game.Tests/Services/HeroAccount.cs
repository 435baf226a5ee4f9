using System.Net;
using System.Text.Json;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The signed-in player of a <see cref="LocalBackend"/> as the backend's routes see it: its collection (made with the
/// starter pack at once), its balances, its quest progress, and plain-form requests to the backend in its name.
/// </summary>
internal sealed class HeroAccount : IDisposable
{
    private readonly LocalBackend _backend;
    private readonly RawCalls _calls;

    public HeroAccount(LocalBackend backend)
    {
        _backend = backend;
        _calls = new RawCalls(backend);
        Service.Heroes.Of(UserId);
    }

    public string UserId => _backend.User.UserId;

    public BackendService Service => _backend.Services.Backend;

    public HeroCollectionState Collection => Service.Heroes.Of(UserId);

    public Account Account => Service.Accounts.Find(UserId)!;

    /// <summary>The id of the collection's card at the position.</summary>
    public string CardId(int index) => Collection.Cards[index].Id;

    public HeroCard Card(string id) => Collection.Card(id)!;

    public int Balance(int itemId) => BackendLedger.Balance(Account, itemId);

    /// <summary>The emoji the player owns beyond the shipped starter emoji, in the order they were added.</summary>
    public List<int> GainedEmoji()
    {
        var starter = EmojiCatalogue.Shipped().Starter.Owned;
        return [.. Service.Documents.Player<EmojiState>(UserId).Owned.Where(id => !starter.Contains(id))];
    }

    /// <summary>Sets the balances of the item kinds, leaving the others as they are.</summary>
    public void SetBalances(params (int ItemId, int Amount)[] balances) =>
        Service.Ledger.Apply(UserId, [.. balances.Select(balance => (balance.ItemId, (long)balance.Amount - Balance(balance.ItemId)))]);

    /// <summary>Replaces the collection's cards.</summary>
    public void SetCards(params HeroCard[] cards) =>
        Service.Documents.UpdatePlayer<HeroCollectionState>(UserId, state => state.Cards = [.. cards]);

    public void ChangeCollection(Action<HeroCollectionState> change) => Service.Documents.UpdatePlayer(UserId, change);

    /// <summary>The account and every state document of the player as stored, to tell whether a request changed anything.</summary>
    public string Snapshot() => string.Join('\n', JsonSerializer.Serialize(Account), JsonSerializer.Serialize(Collection), Stored<QuestProgressState>(),
        Stored<QuestClaimState>(), Stored<DailyLoginState>(), Stored<LevelRewardState>(), Stored<OnlineTimeState>(), Stored<ShopState>(),
        Stored<DailyIgcRewardState>(), Stored<EmojiState>(), Stored<HeroSkinState>(), Stored<MapSkinState>(), Stored<MailboxState>(), Stored<GatchaState>(), Stored<CampaignState>(),
        Stored<DailyGiftState>(), Stored<EventState>(), Stored<ChestState>());

    /// <summary>The quest progress as it stands in the services' current periods.</summary>
    public QuestProgressState Quests => Service.Quests.Of(UserId);

    public (HttpStatusCode Status, string Body) Post(string action, string? requestId = null, params (string Key, string Value)[] form) =>
        _calls.PostForm(action, form.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)), _backend.IdToken(), requestId);

    public (HttpStatusCode Status, string Body) Get(string address) => _calls.Get(address, _backend.IdToken());

    public void Dispose() => _calls.Dispose();

    private string Stored<T>() where T : new() => JsonSerializer.Serialize(Service.Documents.Player<T>(UserId));

    /// <summary>A card of the kind, as a test puts it into a collection.</summary>
    public static HeroCard NewCard(string id, int heroId, int gen = 0, string tokenId = "", int grade = 1, int expert = 1, int hyperExpert = 0) =>
        new() { Id = id, HeroId = heroId, Gen = gen, TokenId = tokenId, Grade = grade, Expert = expert, HyperExpert = hyperExpert };
}
