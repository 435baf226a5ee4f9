using Engine;
using Engine.UI;
using game.core;
using game.heroes.summon;
using game.lobby.popups;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.util;

namespace Game.Tests.Collection;

/// <summary>
/// A new player of the local services on loopback, signed in with its starter cards, scrolls and summon state read,
/// and the summon screen open; <see cref="Run"/> waits out a task of the screens, <see cref="Until"/> steps frames.
/// </summary>
internal sealed class SummonFixture : IDisposable
{
    public const int kCommon = (int)ItemType.CommonScroll;
    public const int kEpic = (int)ItemType.EpicScroll;
    public const int kLegendary = (int)ItemType.LegendaryScroll;

    public SummonFixture()
    {
        Backend = new LocalBackend();
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Backend.Login();
        Player = new HeroAccount(Backend);
        Backend.Run(GetHeroesData.ReloadHeroes);
        ReadState();
        Screen = ScrollSummonView.Open();
    }

    public LocalBackend Backend { get; }

    public HeroAccount Player { get; }

    public ScrollSummonView Screen { get; }

    public SummonHeroInfoView? Reveal => UiSystem.Require().Views.Find(SummonHeroInfoView.kViewName)?.GetComponent<SummonHeroInfoView>();

    /// <summary>Sets the backend's scroll balances and reads the inventory and summon state again.</summary>
    public void SetScrolls(int common, int epic, int legendary)
    {
        Player.SetBalances((kCommon, common), (kEpic, epic), (kLegendary, legendary));
        ReadState();
    }

    /// <summary>Sets the backend's summon count of the scroll kind and reads the summon state again.</summary>
    public void SetCount(int itemType, int count)
    {
        Player.ChangeCollection(state => state.SummonCounts[itemType] = count);
        ReadState();
    }

    public void ReadState()
    {
        Backend.Run(() => GameService.GetUserInventory(true));
        Backend.Run(GameService.GetSummonByUserID);
    }

    /// <summary>
    /// Starts the screens' task on the main thread and waits it out. Started on the test's own thread, its awaits would
    /// resume through the runner's context, which holds the test open until each of them ran: one whose I/O ended after
    /// the last wait was never run, and the test never ended.
    /// </summary>
    public void Run(Func<Task> task) => Backend.Host.Wait(task);

    public void Until(Func<bool> condition, string what, int frames = 600) => Backend.Host.StepUntil(condition, frames, what);

    /// <summary>Steps until the reveal shows its hero's information after the summon sequence.</summary>
    public void UntilRevealed() => Until(() => Reveal is { } reveal && reveal.heroInfoObj!.ActiveSelf && reveal.continueBtn!.SceneObject.ActiveSelf,
        "the hero's summon sequence ends");

    /// <summary>The info popups on screen, as title and text.</summary>
    public static List<(string Title, string Text)> Messages() =>
        [.. World.FindAll<ConfirmationPopup>().Where(popup => popup.Popup.IsVisible).Select(popup => (popup.titleText!.text, popup.descriptionText!.text))];

    public static string Text(string term) => TextHelpers.Translate(term, false);

    public void Dispose()
    {
        Player.Dispose();
        Backend.Dispose();
    }
}
