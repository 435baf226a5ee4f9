using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.campaign;
using game.heroes.cards;
using game.lobby.campaign;
using game.lobby.endgame;
using game.units;
using game.units.bosses;
using game.units.mobs;
using kolra;
using kolra.boot;

namespace Showcases.Battle;

/// <summary>
/// The campaign from its map screen to the end views: the campaign tutorial's first step, the third map loaded under
/// the tilted camera with its road and slot skins, the tutorial's in-level step holding the level, a builder who buys
/// heroes and levels cards up whenever the gold allows against monsters, a mini boss and the boss at 20 s, the enemy
/// gates exploding at the win and the won end view; then the first map, played without heroes, lost at the road's end.
/// </summary>
public sealed class CampaignShowcase : Showcase
{
    private const int kReadFrames = 60;
    private const int kLevelFrames = 60 * 150;

    private CampaignMatch? _match;
    private Task? _heroes;
    private Builder? _builder;

    public override string Name => "battle/campaign";

    public override string Description => "Two campaign maps with the campaign tutorial: the third map won against its mini boss and boss, the first map lost.";

    private CampaignMatch Match => _match ?? throw new InvalidOperationException("The campaign is not built.");

    private static List<CampaignMapConfig> Maps => GameCampaignConfig.Ins!.FindMaps(1);

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        if (Localization.CurrentLanguage.Length == 0)
        {
            Localization.SetLanguage(Localization.DefaultLanguage);
        }
        _match = CampaignMatch.Build();
        Step("register the heroes", () => _heroes = CampaignMatch.RegisterHeroesAsync());
        WaitUntil("the heroes are registered", () => _heroes!.IsCompletedSuccessfully, 600);
        Step("the map screen starts the campaign tutorial", () => Match.Tutorials.StartTutorial(CampaignMatch.kCampaignTutorialId));
        WaitUntil("the first step is typed", () => Match.Tutorials.instruction is { Writing: false }, 600);
        WaitFrames("read the first step", kReadFrames);
        Step("tap: the first step", Tap);
        Step("start the third map", () => Match.Root.StartCampaignMap(Maps[2]));
        WaitUntil("the map loads behind the loading popup and its level is played", () => Match.Root.PhaseManager.CurrentPhaseId == PhaseId.CampaignPlay, 120);
        WaitUntil("the level starts and the tutorial holds it", () => IsAt(CampaignMatch.kHoldStep) && Match.Mode.IsPaused, 600);
        Assert("the road pieces and slots show the campaign's pictures", () =>
            Pieces().All(piece => piece.SlotSprite is { Enabled: true, texture: not null } && piece.defaultSkin is { ActiveSelf: false })
            && Match.Board!.Slots.All(slot => slot.GetComponent<CampaignSlot>()!.slotSprite is { Enabled: true }));
        WaitUntil("the second step is typed", () => Match.Tutorials.instruction is { Writing: false }, 600);
        WaitFrames("read the second step", kReadFrames);
        Step("tap: hold the road", Tap);
        Step("buy heroes and level cards up whenever the gold allows", () =>
        {
            _builder = Match.Root.AddComponent<Builder>();
            _builder.mode = Match.Mode;
        });
        WaitUntil("monsters walk the roads", () => Match.Board!.Mobs.OfType<MonsterController>().Any(), 600);
        WaitUntil("a mini boss walks the road", () => Match.Board!.Mobs.Any(mob => mob is HeroMobController { IsMiniBoss: true }), 60 * 40);
        WaitUntil("the boss comes", () => Match.Board!.Mobs.Any(mob => mob is BossController), 60 * 30);
        WaitUntil("the map is won and the enemy gates explode", () =>
            EndCampaignPVEView.Ins is { Won: true } && Match.Board!.opGate.All(gate => gate.explosion is { ActiveSelf: true }), kLevelFrames);
        Assert("the player's gates stand", () => Match.Board!.mcGate.All(gate => gate.explosion is { ActiveSelf: false }));
        WaitFrames("look at the end view", kReadFrames);
        Step("continue, stop buying and start the first map", () =>
        {
            EndCampaignPVEView.Ins!.Continue();
            World.Destroy(_builder!);
            Match.Root.StartCampaignMap(Maps[0]);
        });
        WaitUntil("a mob reaches the end of the road and the map is lost", () => EndCampaignPVEView.Ins is { Won: false }, kLevelFrames);
        Assert("only the player's gate exploded", () =>
            Match.Board!.mcGate.All(gate => gate.explosion is { ActiveSelf: true }) && Match.Board.opGate.All(gate => gate.explosion is { ActiveSelf: false }));
    }

    private bool IsAt(int stepId) => Match.Tutorials.currentStep?.id == stepId;

    private void Tap() => Match.Tutorials.instruction!.tapCatcher!.Click();

    private IEnumerable<CampaignRoad> Pieces() => Match.Board!.roadContainer!.GetComponentsInChildren<CampaignRoad>();

    /// <summary>
    /// Buys a hero into a random free slot whenever the campaign board can pay for one; once a hero costs more than
    /// <see cref="kLevelUpFrom"/>, levels up the card with the most heroes on the board whenever the gold covers it.
    /// </summary>
    internal sealed class Builder : Component
    {
        public const int kLevelUpFrom = 40;

        public CampaignMode? mode;

        protected override void Update()
        {
            if (mode is not { IsPlaying: true, IsPaused: false } || mode.Board is not { Deck: { } deck } board)
            {
                return;
            }
            if (board.CanBuy)
            {
                board.TrySummon();
                return;
            }
            if (deck.Cost <= kLevelUpFrom || board.HeroesById.Count == 0)
            {
                return;
            }
            var most = board.HeroesById.MaxBy(static heroes => heroes.Value.Count).Key;
            if (deck.Cards.FirstOrDefault(card => card.HeroId == most) is { } card && card.Level < Hero.MaxLevel && board.Gold >= card.NextLevelCost)
            {
                board.UpgradeHeroCard(most);
            }
        }
    }
}
