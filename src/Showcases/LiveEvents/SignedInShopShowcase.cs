using Engine.UI;
using game.shop.daily;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// A showcase drawn over the daily shop screen once it has signed in to the local backend, with the texts in the
/// default language; its backend reads run as steps whose end the next step waits for.
/// </summary>
public abstract class SignedInShopShowcase : Showcase
{
    private DailyShopScreen? _screen;
    private Task _reading = Task.CompletedTask;

    public DailyShopScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    /// <summary>Completes when the screen's work and the read started last have ended.</summary>
    protected Task SignedInWork => Task.WhenAll(Screen.Pending ?? Task.CompletedTask, Screen.Settled, _reading);

    /// <summary>Builds the screen and adds the steps that sign it in.</summary>
    protected void SignIn()
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _screen = DailyShopScreen.Build();
        Step("sign in", Screen.SignIn);
        WaitUntil("signed in", () => Screen.Settled.IsCompleted && Screen.Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
    }

    /// <summary>Adds the step that starts the read and the wait for its end.</summary>
    protected void Read(string name, Func<Task> read)
    {
        Step(name, () => _reading = read());
        WaitUntil(name + ": answered", () => _reading.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
    }
}
