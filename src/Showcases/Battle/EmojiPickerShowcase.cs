using Engine;
using Engine.Platform;
using game.battle.hud;
using game.battle.modes.pvp;
using game.battle.standins;
using game.network.client;
using game.playerdata;
using game.social;
using game.social.emoji;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace Showcases.Battle;

/// <summary>
/// The emoji of a match against the bot: the match screen's emoji button opens the picker with the five equipped
/// emoji, a tap shows the chosen one on the player's side and closes the picker, and an emoji event from the other side
/// shows on the opponent's side; both stay up for a minute here, so the match can be looked at with them.
/// </summary>
public sealed class EmojiPickerShowcase : Showcase
{
    private BotMatch? _match;
    private Task<List<HeroInfo>>? _heroes;

    public override string Name => "battle/emoji";

    public override string Description => "In a match against the bot, the emoji button opens the picker; the chosen emoji shows on the player's side, the opponent's on theirs.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private IngameView View => Match.Hud.view ?? throw new InvalidOperationException("The match has no match screen.");

    public override void Build(Scene scene)
    {
        _match = BotMatch.Build();
        Step("load the deck heroes", () => _heroes = StandInHeroes.RegisterDeckAsync());
        WaitUntil("the deck heroes are loaded", () => _heroes!.IsCompleted);
        Step("equip five emoji and start the match against the bot", () =>
        {
            UserSaveData.Ins.EmojisEquip = [1, 2, 8, 16, 18, 0, 0, 0];
            Match.Start(_heroes!.Result);
        });
        WaitUntil("the round is running", () => Match.Root.CurrentMode is { RoundRunning: true, IsPlaying: true }, 300);
        Step("press the emoji button", () => View.emojiButton!.Click());
        WaitFrames("look at the picker", 150);
        Assert("the picker shows the five equipped emoji", () =>
            BaseTooltip.Ins is EmojiTooltip picker && picker.lsContainer.UIList.Count(button => button.SceneObject.ActiveSelf) == 5);
        Step("keep the emoji up while the match is looked at", () => View.userEmoji!.timeClose = View.opponentEmoji!.timeClose = 60);
        Step("tap Ahihi Leah", () => ((EmojiTooltip)BaseTooltip.Ins!).lsContainer.UIList[3].button!.Click());
        WaitFrames("let the picker close", 30);
        Assert("Ahihi Leah shows on the player's side and the picker is closed", () => View.userEmoji!.showing && BaseTooltip.Ins is null);
        Step("an emoji arrives from the other side", () => World.FindFirst<EmojiRoomRelay>()!.OnEmojiEvent(
            new RoomEvent(RoomEventCodes.Code102, new[] { (int)EmojiType.Cool_Glasses_Vavara, (int)RarityLevel.SR }, 2)));
        Assert("Cool Glasses Vavara shows on the opponent's side", () => View.opponentEmoji!.showing);
    }
}
