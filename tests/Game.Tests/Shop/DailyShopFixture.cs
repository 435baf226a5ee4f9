using System.Text.Json;
using Engine;
using Engine.Platform;
using game.lobby.popups;
using game.shop.daily;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra.boot;
using kolra.iap;
using kolra.util;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Shop;

/// <summary>
/// The daily shop screen of a new player signed in to the local services on loopback, with the purchase manager over
/// the local store; <see cref="Settle"/> pumps until every purchase step the screen's views started has ended. The
/// services and the game read one hand-moved clock at noon in UTC, so that no shop day or event run ends under way.
/// </summary>
internal sealed class DailyShopFixture : IDisposable
{
    private readonly DailyShopScreen _screen;

    public DailyShopFixture()
    {
        Backend = new LocalBackend(clock: Clock);
        BootLoader.SelectProfile();
        _screen = DailyShopScreen.Build();
        _screen.SignIn();
        Settle();
    }

    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public LocalBackend Backend { get; }

    public BackendService Service => Backend.Services.Backend;

    /// <summary>The player the screen signed in.</summary>
    public string UserId => CloudBackend.Auth.CurrentUser!.UserId;

    public int Balance(int itemId) => BackendLedger.Balance(Service.Accounts.Find(UserId)!, itemId);

    /// <summary>Sets the balance of the item kind on the backend.</summary>
    public void SetBalance(int itemId, int amount) => Service.Ledger.Apply(UserId, (itemId, (long)amount - Balance(itemId)));

    /// <summary>The account and the shop state as stored, to tell whether a request changed anything.</summary>
    public string Snapshot() =>
        JsonSerializer.Serialize(Service.Accounts.Find(UserId)) + JsonSerializer.Serialize(Service.Documents.Player<ShopState>(UserId));

    /// <summary>
    /// The shop screen, with the host's main thread made the caller's context on each use (the test runner puts back its
    /// own before the test body), so that the presses on it resume their awaits in the host's frames, as in the game.
    /// </summary>
    public DailyShopScreen Screen
    {
        get
        {
            Backend.Host.Enter();
            return _screen;
        }
    }

    public int ServerGold => Balance(BackendLedger.Igc);

    public void Settle() => Settle(() => Screen.Settled);

    /// <summary>Pumps until the task the function gives, asked again each round, has completed.</summary>
    public void Settle(Func<Task> settled)
    {
        for (var round = 0; round < 50; round++)
        {
            Backend.Host.Wait(settled());
            Backend.Host.Step();
            if (settled().IsCompleted)
            {
                return;
            }
        }
        throw new TimeoutException("the shop's purchase steps did not end");
    }

    /// <summary>
    /// Pumps until the condition holds; then the host's main thread is the caller's context again, so that the presses
    /// that follow resume their awaits in the host's frames.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        Backend.Run(async () =>
        {
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!condition())
            {
                if (DateTime.UtcNow > deadline)
                {
                    throw new TimeoutException("the condition did not hold in time");
                }
                await Task.Delay(5);
            }
        });
        Backend.Host.Enter();
    }

    /// <summary>The messages on screen, as title and text, oldest first.</summary>
    public List<(string Title, string Text)> Messages() =>
        [.. World.FindAll<ConfirmationPopup>().Where(popup => popup.Popup.IsVisible).Select(popup => (popup.titleText!.text, popup.descriptionText!.text))];

    /// <summary>The two-button confirmation waiting in the queue or shown.</summary>
    public ConfirmationPopup? Confirmation() =>
        World.FindAll<ConfirmationPopup>().FirstOrDefault(popup => !popup.IsDestroyed && popup.onConfirm is not null && popup.cancelButton!.SceneObject.ActiveSelf);

    /// <summary>Presses the store sheet's buy button and waits until the purchase has ended and the shop settled.</summary>
    public void BuyOnSheet()
    {
        Until(() => LocalStoreService.Sheet.IsShown);
        LocalStoreService.Sheet.BuyButton.Click();
        Until(() => !IAPManager.Ins.purchaseInProgress);
        Settle();
    }

    public static string Text(string term) => TextHelpers.Translate(term, false);

    public void Dispose() => Backend.Dispose();
}
