/*
 * Runs the GetHeroesData boot step and its static reloads against a loopback backend, then checks
 * the owned cards in Hero, the decks in UserSaveData.Ins and the notices sent. The constructor
 * turns remote data on, logs in and starts counting notices. A test then sets the server's cards
 * and perhaps the local decks, and runs the step or a reload. A finished boot download or full
 * reload ends with a repair of the decks, which swaps ids of cards no longer owned for free ones.
 */
using Engine;
using Engine.UI;
using game.boot;
using game.decks;
using game.heroes.cards;
using game.lobby.popups;
using game.playerdata;
using Game.Tests.Boot;
using game_service;
using kolra;
using kolra.userdata.heroes;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The hero download at start-up and the reloads, with the deck repair, over loopback to the stand-in.</summary>
[ServicesHost]
public sealed class HeroDownloadTests : IDisposable
{
    private const string kEndScene = "Heroes downloaded";

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;
    /// <summary>
    /// Counts the notices of the deck scope, one for a whole repair however many decks it changes.
    /// </summary>
    private int _deckChanges;
    /// <summary>
    /// Counts OnHeroesUpdated, which the reloads raise on success and the boot step does not.
    /// </summary>
    private int _updates;

    public HeroDownloadTests()
    {
        // Without storeRemoteData the step completes with no request at all, so the profile must
        // be in place before a test runs it.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        _backend.Login();
        _player = new HeroAccount(_backend);
        UserSaveData.Ins.Subscribe(UserSaveData.kDeckScope, _ => _deckChanges++, false);
        GetHeroesData.OnHeroesUpdated += Updated;
    }

    private static UserDeck[] Decks => UserSaveData.Ins.decks;

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // counting during later tests.
        GetHeroesData.OnHeroesUpdated -= Updated;
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void A_new_player_gets_every_deck_made_of_the_first_five_free_cards_of_five_kinds()
    {
        var starter = _player.Collection.Cards;

        RunStep();

        var firstFive = starter.Take(5).Select(card => GameService.HeroUid(card.Id)).ToList();
        // The deck rule takes one card of each kind. The expected ids are simply the first five
        // cards only because those five are of different kinds, which this line makes sure of.
        Assert.Equal(5, starter.Take(5).Select(card => card.HeroId).Distinct().Count());
        Assert.All(Decks, deck => Assert.Equal(firstFive, deck.heroIds));
        Assert.Equal(starter.Count, Hero.GetAllHeroes().Count);
        Assert.Equal(1, _deckChanges);
        Assert.True(UserSaveData.Ins.TrackingFirstUseNFT);
    }

    [Fact]
    public void The_boot_download_reads_the_materials_and_the_cards_side_by_side_and_completes_when_both_have_answered()
    {
        // Three seconds of delay hold the materials back long enough for the cards to arrive
        // first, so the half-finished state can be observed.
        _backend.Services.Backend.Faults.Arm("hero/nft-materials", BackendFault.Slow(TimeSpan.FromSeconds(3)));
        var step = new SceneObject("Hero download").AddComponent<GetHeroesData>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        // The step is only started here. RunStep would wait for its completion and miss the moment
        // when the cards are in and the materials are not.
        _backend.Run(() =>
        {
            step.OnStep();
            return Task.CompletedTask;
        });
        _backend.Host.StepUntil(() => Hero.GetAllHeroes().Count > 0, 600, "the cards");
        // The cards are present while the materials are still null, which shows that neither read
        // waits for the other, and the step must not report completion yet.
        Assert.Null(GameService.NFTMaterials);
        Assert.False(completed);
        _backend.Host.StepUntil(() => completed, 600, "the step");

        Assert.NotNull(GameService.NFTMaterials);
        Assert.Equal(_player.Collection.Cards.Count, Hero.GetAllHeroes().Count);
        World.Destroy(step.SceneObject);
    }

    [Fact]
    public void Cards_past_the_first_hundred_arrive_from_the_next_page_and_keep_their_deck_slots()
    {
        // The 150 cards need two pages, 100 and 50, and their kinds run round 1 to 44. Card c120
        // is on the second page and has kind 33, as 120 % 44 is 32.
        _player.SetCards([.. Enumerable.Range(0, 150).Select(i => HeroAccount.NewCard($"c{i:000}", 1 + i % 44))]);
        var late = Uid("c120");
        Decks[0].heroIds = [late, Uid("c001"), Uid("c002"), Uid("c003"), Uid("c004")];

        RunStep();

        Assert.Equal(150, Hero.GetAllHeroes().Count);
        Assert.Equal(2, _backend.Calls("hero/list"));
        // A repair after the first page alone would take c120 for a card no longer owned and
        // replace it.
        Assert.Equal(late, Decks[0].heroIds[0]);
        Assert.Equal(150, GetHeroesData.s_freeHeroes.Count);
    }

    [Fact]
    public void A_stale_slot_takes_the_first_free_card_of_a_kind_the_deck_lacks_and_the_decks_are_announced_once()
    {
        _player.SetCards(HeroAccount.NewCard("a1", 1), HeroAccount.NewCard("a2", 1), HeroAccount.NewCard("b", 2),
            HeroAccount.NewCard("c", 3), HeroAccount.NewCard("d", 4));
        // In the first deck 404 becomes c: a1 and a2 are kind 1 and b is kind 2, both already in
        // the deck. Then 405 becomes d, and the last slot stays 0 because only a2 is left and its
        // kind is present.
        SetDecks([Uid("a1"), 404, Uid("b"), 405, 0], [Uid("a1"), Uid("b"), Uid("c"), Uid("d"), 406], [Uid("a1"), Uid("b"), Uid("c"), Uid("d")]);

        RunStep();

        Assert.Equal([Uid("a1"), Uid("c"), Uid("b"), Uid("d"), 0], Decks[0].heroIds);
        // This deck already holds all four kinds, so 406 has no replacement and stays. The third
        // deck keeps its four slots; the repair adds none.
        Assert.Equal([Uid("a1"), Uid("b"), Uid("c"), Uid("d"), 406], Decks[1].heroIds);
        Assert.Equal([Uid("a1"), Uid("b"), Uid("c"), Uid("d")], Decks[2].heroIds);
        Assert.Equal(1, _deckChanges);
    }

    [Fact]
    public void Decks_whose_cards_are_all_owned_are_left_as_they_are_without_a_change_announced()
    {
        RunStep();
        // The ids are copied into new lists, because a comparison with the live lists would also
        // pass if the repair changed them in place.
        var decks = Decks.Select(deck => deck.heroIds.ToList()).ToList();

        GetHeroesData.CorrectDecks();

        Assert.Equal(decks, Decks.Select(deck => deck.heroIds));
        Assert.Equal(1, _deckChanges);
    }

    [Fact]
    public void Token_cards_never_enter_a_deck_even_when_too_few_free_cards_leave_a_slot_empty()
    {
        // The token cards come first in the collection and have kinds of their own, so a repair
        // that did not pass over them would pick them before any free card.
        _player.SetCards([.. Enumerable.Range(0, 5).Select(i => HeroAccount.NewCard($"t{i}", 10 + i, tokenId: $"{i}")),
            .. Enumerable.Range(0, 4).Select(i => HeroAccount.NewCard($"f{i}", 20 + i))]);
        using var capture = Log.Capture();

        RunStep();

        var free = Enumerable.Range(0, 4).Select(i => Uid($"f{i}")).ToList();
        // Four free cards fill four slots and the fifth is left at 0, with an error logged, while
        // the token cards remain owned.
        Assert.All(Decks, deck => Assert.Equal([.. free, 0], deck.heroIds));
        Assert.Equal(free, GetHeroesData.s_freeHeroes.Select(hero => hero.Id));
        Assert.Equal(9, Hero.GetAllHeroes().Count);
        Assert.Contains(capture.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("fewer free heroes"));
        Assert.False(UserSaveData.Ins.TrackingFirstUseNFT);
    }

    [Fact]
    public void A_reload_after_a_purchase_repairs_no_deck_and_a_full_reload_does()
    {
        RunStep();
        var stale = Decks[0].heroIds[0];
        // A new player's decks start with the first card of the collection, so removing that card
        // makes the first slot stale.
        _player.ChangeCollection(state => state.Cards.RemoveAt(0));

        _backend.Run(GetHeroesData.ReloadHeroesAfterBuy);
        // The one deck notice is still that of the boot step. The reload after a purchase raises
        // the update but leaves the stale id in its slot, where it no longer finds a hero.
        Assert.Equal((1, 1, stale), (_updates, _deckChanges, Decks[0].heroIds[0]));
        Assert.Null(Hero.Find(stale));

        _backend.Run(GetHeroesData.ReloadHeroes);
        Assert.Equal((2, 2), (_updates, _deckChanges));
        Assert.NotNull(Hero.Find(Decks[0].heroIds[0]));
    }

    [Fact]
    public void A_failed_download_keeps_the_cards_and_decks_and_at_boot_offers_a_retry_that_completes_the_step()
    {
        _player.SetCards([.. Enumerable.Range(0, 120).Select(i => HeroAccount.NewCard($"c{i:000}", 1 + i % 44))]);
        RunStep();
        var decks = Decks.Select(deck => deck.heroIds.ToList()).ToList();
        var owned = Hero.GetAllHeroes().Select(hero => hero.Id).ToList();
        // The new set shares no ids with the old one, so even a single card kept from a
        // half-finished download would show in the comparison below.
        _player.SetCards([.. Enumerable.Range(0, 130).Select(i => HeroAccount.NewCard($"n{i:000}", 1 + i % 44))]);
        // Armed faults are used up one per call, in order. Each pair lets the first page through
        // with no delay and fails the second; the first pair meets the boot step and the second
        // the reload, so both fail halfway.
        for (var reads = 0; reads < 2; reads++)
        {
            _backend.Services.Backend.Faults.Arm("hero/list", BackendFault.Slow(TimeSpan.Zero));
            _backend.Services.Backend.Faults.Arm("hero/list", BackendFault.Status(500));
        }
        using var capture = Log.Capture();
        var booted = false;
        SceneRegistry.Register(kEndScene, static _ => { });
        var loader = BootScene.CreateLoader(kEndScene);
        BootScene.AddStep<GetHeroesData>(loader, "heroes");
        MessageBus.Current.Listen(loader.bootCompletedEvent, () => booted = true);

        _backend.Host.StepUntil(() => Retry() is not null, 600, "the retry popup");
        // The reload runs while the retry popup is open and uses up the remaining faults, which is
        // why the retry succeeds.
        _backend.Run(GetHeroesData.ReloadHeroes);

        Assert.False(booted);
        Assert.Equal(owned, Hero.GetAllHeroes().Select(hero => hero.Id));
        Assert.Equal(decks, Decks.Select(deck => deck.heroIds));
        Assert.Equal((1, 0), (_deckChanges, _updates));
        Assert.Contains(capture.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("download failed"));

        Retry()!.confirmButton!.Click();
        _backend.Host.StepUntil(() => booted, 600, "the boot's end");
        Assert.Equal(130, Hero.GetAllHeroes().Count);
        // None of the old ids exist any more, so each slot must have been refilled from the new
        // cards.
        Assert.All(Decks, deck => Assert.All(deck.heroIds, id => Assert.NotNull(Hero.Find(id))));
    }

    [Fact]
    public void Without_remote_data_the_step_completes_at_once_and_leaves_the_cards()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        // A hero that exists beforehand shows that the step does not clear the collection when it
        // skips the download.
        var kept = Hero.Create(HeroDetail.FindByServerId(1).id, 77);

        RunStep();

        Assert.Same(kept, Assert.Single(Hero.GetAllHeroes()));
        Assert.Equal((0, 0), (_backend.Calls("hero/list"), _backend.Calls("hero/nft-materials")));
    }

    private static int Uid(string id) => GameService.HeroUid(id);

    /// <summary>
    /// Finds the popup by its title and gives null while none is shown, so it serves as a waiting
    /// condition too.
    /// </summary>
    private static ConfirmationPopup? Retry() => UiSystem.Require().Popups.Visible
        .Select(popup => popup.GetComponent<ConfirmationPopup>())
        .FirstOrDefault(dialog => dialog?.titleText?.text == ScriptLocalization.TXT_BOOT_FAILED);

    /// <summary>
    /// Sets the leading decks only; those past the given lists keep their ids.
    /// </summary>
    private static void SetDecks(params List<int>[] decks)
    {
        for (var i = 0; i < decks.Length; i++)
        {
            Decks[i].heroIds = decks[i];
        }
    }

    private void Updated() => _updates++;

    /// <summary>Runs the boot step on a scene object of its own until it completes.</summary>
    private void RunStep()
    {
        var step = new SceneObject("Hero download").AddComponent<GetHeroesData>();
        var completed = new TaskCompletionSource();
        // The handler is attached before OnStep because the step may complete at once. SetResult
        // throws on a second call, so a step that completes twice does not pass unnoticed.
        step.onStepCompleted += completed.SetResult;
        _backend.Run(() =>
        {
            step.OnStep();
            return completed.Task;
        });
        World.Destroy(step.SceneObject);
    }
}
