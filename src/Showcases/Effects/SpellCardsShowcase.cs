using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.core;
using game.effects.spells;
using game.effects.status;
using game.pictures;
using game.playerdata;
using game.units;
using kolra;

namespace Showcases.Effects;

/// <summary>
/// Spell cards in an offline match against a bot: the deck bar shows the player's three spell buttons with their start
/// countdown fill; the presses, one a round (a fired card locks the others until the next round), drop a meteor on the
/// first mob of the bot's road, seal two of its slots (each seal fading over its timer) and speed up its mobs, and each
/// used button greys out. The camera then turns to the bot's
/// board, and the world boss spell list opens with three spells in its five rows.
/// </summary>
public sealed class SpellCardsShowcase : Showcase
{
    private const int kRoundSeconds = 60;
    private static readonly Vector3 s_cameraOffset = new(0, 17, 11);

    private BotMatch? _match;
    private Task<List<HeroInfo>>? _heroes;
    private Task? _configs;
    private MobController? _firstMob;

    public override string Name => "effects/spells";

    public override string Description => "The player's spell cards in a match against the bot: a meteor, sealed slots and faster mobs on the bot's board.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private CharacterController Bot => Match.Opponent;

    private UISpellCardInGame[] Buttons => Match.Hud.deck!.spellCards;

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        _match = BotMatch.Build();
        GameConfig.Ins!.roundDuration = kRoundSeconds;
        Step("load the deck heroes and the spell cards", () =>
        {
            _heroes = StandInHeroes.RegisterDeckAsync();
            _configs = SpellCardCatalog.LoadConfigsAsync();
        });
        WaitUntil("they are loaded", () => _heroes!.IsCompleted && _configs!.IsCompleted);
        Step("start the match against the bot", () => Match.Start(_heroes!.Result));
        WaitUntil("the round is running", () => Match.Root.CurrentMode is { RoundRunning: true, IsPlaying: true }, 300);
        Assert("three spell buttons count down their start", () =>
            Buttons.All(button => button.SceneObject.ActiveSelf && button.cdFillImg!.SceneObject.ActiveSelf));
        for (var i = 0; i < 4; i++)
        {
            Step($"buy a hero ({i + 1})", () => Match.Hud.buy!.button!.Click());
        }
        WaitUntil("mobs walk the bot's road", () => Bot.Mobs.Count >= 2, 60 * 20);
        Step("press the meteor", () =>
        {
            Bot.RefreshMobOrder();
            _firstMob = Bot.Mobs[0];
            Press(SpellType.InstantKill);
        });
        WaitUntil("the meteor strikes the first mob", () => _firstMob!.dead, 90);
        Step("press the seal in the same round", () => Press(SpellType.BlockSlot));
        Assert("the other buttons are locked for the round", () =>
            !Bot.Slots.Any(slot => slot.Sealed) && Buttons.Count(button => button.IsLockInRound) == 2);
        NextRound();
        Step("press the seal", () => Press(SpellType.BlockSlot));
        Assert("the bot's slots are sealed", () => Bot.Slots.Any(slot => slot.Sealed));
        NextRound();
        Step("press the haste", () => Press(SpellType.MovementSpeedUp));
        Assert("the bot's mobs walk faster", () => Bot.Mobs.All(mob => mob.HasEffect(StatusEffectType.Haste)));
        Assert("every used button greys out", () => Buttons.All(button => button.IsUse && button.usedGroup!.ActiveSelf));
        Step("turn to the bot's board", () =>
        {
            var camera = Match.Root.mainCamera!;
            camera.Transform.Position = BotMatch.s_opponentOffset + s_cameraOffset;
            camera.Transform.LookAt(BotMatch.s_opponentOffset + new Vector3(0, 0, 0.5f));
        });
        WaitFrames("watch the sealed slots and the hasted mobs", 30);
        Step("open the world boss spell list", () =>
        {
            CardSpellInfoPopup.ClearSpells();
            CardSpellInfoPopup.AddSpells(
            [
                WorldBossSpell("haste", "Every hero attacks 20 % faster."),
                WorldBossSpell("seal", "The boss seals fewer slots."),
                WorldBossSpell("frost", "Every mob walks 30 % slower.", unique: true),
            ]);
            CardSpellInfoPopup.Show();
        });
        WaitFrames("let it open", 20);
        Assert("three rows show the spells and rows four and five are hidden", () =>
            CardSpellInfoPopup.instance!.uiSpells.Select(row => row.SceneObject.ActiveSelf).SequenceEqual([true, true, true, false, false]));
        WaitFrames("read the list", 60);
    }

    /// <summary>The mode starts its next round at once, which unlocks the spell buttons not yet fired.</summary>
    private void NextRound() => Step("the next round starts", () => Match.Root.CurrentMode!.StartRound());

    private void Press(SpellType type) =>
        Buttons.First(button => button.curSpell.Config?.spelllEffect.FirstOrDefault()?.buff == type).button!.Click();

    private static WorldBossSpellConfig WorldBossSpell(string icon, string description, bool unique = false) => new()
    {
        iconSpell = DrawnPictures.For($"textures/spells/{icon}.png"),
        description = description,
        isUnique = unique,
    };
}
