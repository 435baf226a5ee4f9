/*
 * Exercises the document store of a running backend directly, without requests or a login.
 * Documents are addressed by player and state type, with a separate catalogue slot for each type,
 * and the tests check that these stay apart and that a failed change leaves nothing behind.
 */
using LocalServices.Backend;
using LocalServices.Backend.State;
using StoredMail = LocalServices.Backend.State.Mail;

namespace Game.Tests.Services;

/// <summary>The backend's state documents, keyed by the player (or the shared catalogue) and the kind.</summary>
[ServicesHost]
public sealed class BackendDocumentsTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    private BackendDocuments Documents => _backend.Services.Backend.Documents;

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_document_reads_back_for_its_own_player_and_kind_only()
    {
        Documents.UpdatePlayer<MailboxState>("player-a", state => state.Mails.Add(new StoredMail { Id = "a-mail" }));
        Documents.UpdatePlayer<MapSkinState>("player-a", state => state.InUse = 3);

        Assert.Equal(["a-mail"], Documents.Player<MailboxState>("player-a").Mails.Select(mail => mail.Id));
        Assert.Equal(3, Documents.Player<MapSkinState>("player-a").InUse);
        Assert.Empty(Documents.Player<MailboxState>("player-b").Mails);
        Assert.Equal(0, Documents.Player<MapSkinState>("player-b").InUse);
        Assert.Empty(Documents.Catalogue<MailboxState>().Mails);
        // The reads of player-b and of the catalogue above returned default states, yet only
        // player-a is listed: reading a missing document does not store one.
        Assert.Equal(["player-a"], Documents.Players<MailboxState>().Select(entry => entry.UserId));
    }

    [Fact]
    public void A_change_that_throws_stores_neither_the_made_document_nor_the_change()
    {
        // The first delegate makes the document when the player has none, and the second changes
        // it and throws. The exception reaches the caller, and the empty list proves that the made
        // document was dropped too.
        Assert.Throws<InvalidOperationException>(() => Documents.ChangePlayer<MailboxState, int>("player-a",
            () => new MailboxState { Mails = [new StoredMail { Id = "made" }] }, _ => throw new InvalidOperationException("refused")));

        Assert.Empty(Documents.Players<MailboxState>());
    }
}
