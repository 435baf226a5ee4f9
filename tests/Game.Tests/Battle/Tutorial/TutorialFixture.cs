using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.tutorial;
using game.battle.standins;
using game.core;
using game.units.heroes;
using kolra.boot;
using kolra.ui.tutorial;

namespace Game.Tests.Battle.Tutorial;

/// <summary>
/// The tutorial match of the game on a headless host with the roster's stand-in heroes registered. A tutorial asset
/// given replaces the delivered one (its steps belong to tutorial <see cref="TutorialMatch.kTutorialId"/>); without
/// playsTutorial the screen starts no tutorial, so the match plays without steps. A balance given
/// replaces the delivered gameplay configuration. <see cref="Enter"/> starts the match as the boot does.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public TutorialFixture(string? tutorialAsset = null, bool playsTutorial = true, string? balance = null)
    {
        BootLoader.SelectProfile();
        if (balance is not null)
        {
            Resources.Override(GameConfig.Ins!.gamePlayConfig!.assetReference.key, balance);
        }
        if (tutorialAsset is not null)
        {
            Resources.Override(TutorialAsset.AssetPath, tutorialAsset);
            TutorialAsset.Reload();
        }
        Match = TutorialMatch.Build();
        if (!playsTutorial)
        {
            Match.View.tutorials = [];
        }
        Host.Wait(() => StandInHeroes.RegisterRosterAsync());
    }

    public HeadlessHost Host { get; } = new();

    public TutorialMatch Match { get; }

    public TutorialMode Mode => Match.Mode;

    public CharacterController Main => Match.Main;

    public CharacterController Coach => Match.Coach;

    public TutorialManager Tutorials => Match.Tutorials;

    public TutorialState Phase => (TutorialState)Match.Root.PhaseManager.Phases[PhaseId.Tutorial];

    public TutorialWaveController Waves => Mode.TutorialWaves!;

    /// <summary>Starts the tutorial match and waits until it plays.</summary>
    public void Enter()
    {
        Host.Wait(() => Match.Root.PlayIngameTutorial());
        Host.Wait(Phase.Entered);
        Host.Step();
    }

    /// <summary>Puts a hero of the deck card at the position on a free slot, as a purchase would.</summary>
    public HeroController Place(int deckPosition) => Main.PlaceHero(Main.Deck!.GetCardAt(deckPosition)!.ToHeroData(), Main.FreeSlots[0]);

    public void Dispose() => Host.Dispose();
}
