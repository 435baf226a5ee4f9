/*
 * Checks emoji display in a match: how long an emoji stays, which object is reused, which sound
 * plays, how the relay handles incoming events, and the picker. The fixture puts a user and an
 * opponent display on one layer with a relay that has no room, so a selection is shown locally
 * only. Tests call a display directly, raise the shared selection event or hand the relay a
 * RoomEvent, then step the host by fixed quarter seconds. GameConfig, UserSaveData, Time and
 * BaseTooltip.Ins are shared state that the tests read or change.
 */
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.network.client;
using game.playerdata;
using game.social;
using game.social.emoji;
using Game.Tests.Framework.Ui.Overlays;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace Game.Tests.Emoji;

/// <summary>The match screen's emoji displays, the picker and the relay's handling of room event 102, on the headless host.</summary>
public sealed class InMatchEmojiTests : IDisposable
{
    /// <summary>
    /// Frames per second of the fixed step, so seconds * kFramesPerSecond gives the number of
    /// steps.
    /// </summary>
    private const int kFramesPerSecond = 4;

    private readonly UiDriver _ui = new();
    private readonly EmojiManager _user;
    private readonly EmojiManager _opponent;
    private readonly EmojiRoomRelay _relay;

    public InMatchEmojiTests()
    {
        // A step of a quarter second adds up exactly, so the close time falls on a known frame.
        _ui.Host.FixedStep = 1.0 / kFramesPerSecond;
        var layer = UiFactory.Element(_ui.Canvas, "Emoji").Fill();
        _user = Display(layer, "User", true);
        _opponent = Display(layer, "Opponent", false);
        _relay = layer.SceneObject.AddComponent<EmojiRoomRelay>();
        (_relay.userEmojiShowTrans, _relay.oppEmojiShowTrans) = (_user, _opponent);
    }

    public void Dispose() => _ui.Dispose();

    private static EmojiManager Display(RectTransform layer, string name, bool isUser)
    {
        var display = UiFactory.Element(layer, name).SceneObject.AddComponent<EmojiManager>();
        display.isUser = isUser;
        return display;
    }

    /// <summary>
    /// Returns null when nothing is visible and throws when two emoji are active at once, so each
    /// use also checks that a display shows one at a time.
    /// </summary>
    private static SceneObject? Shown(EmojiManager display) =>
        display.shownEmojis.Select(entry => entry.emojiTemplate).SingleOrDefault(shown => shown!.ActiveSelf);

    [Fact]
    public void A_second_emoji_replaces_the_first_at_once_hiding_it_and_restarts_the_five_seconds()
    {
        _user.ShowEmoji(EmojiType.Angry_Vaziz, RarityLevel.B);
        // Twelve frames are three seconds, so the first emoji is still up when the second replaces
        // it.
        _ui.Host.Step(3 * kFramesPerSecond);
        var first = Shown(_user)!;

        _user.ShowEmoji(EmojiType.Hi_Leah, RarityLevel.B);
        Assert.False(first.ActiveSelf);
        // The replaced object is only hidden, not destroyed, which lets the display use it again.
        Assert.True(first.IsAlive());
        var second = Shown(_user)!;
        Assert.Equal(0, _user.elapsed);

        // Nineteen frames are 4.75 seconds and leave the emoji up; the twentieth completes five
        // seconds and hides it. Time left over from the first emoji would hide it earlier.
        _ui.Host.Step(5 * kFramesPerSecond - 1);
        Assert.True(second.ActiveSelf);
        _ui.Host.Step();
        Assert.Null(Shown(_user));
        Assert.False(_user.showing);
    }

    [Fact]
    public void The_emoji_stays_up_while_the_game_clock_is_paused_and_hides_on_the_first_frame_with_five_scaled_seconds()
    {
        _user.ShowEmoji(EmojiType.Angry_Vaziz, RarityLevel.B);
        _ui.Host.Step(2 * kFramesPerSecond);
        // The eighty paused frames add no scaled time. Two seconds before the pause and three
        // after it make the five, so the emoji goes on the twelfth frame after resuming.
        Time.TimeScale = 0;
        _ui.Host.Step(20 * kFramesPerSecond);
        Assert.NotNull(Shown(_user));

        Time.TimeScale = 1;
        _ui.Host.Step(3 * kFramesPerSecond - 1);
        Assert.NotNull(Shown(_user));
        _ui.Host.Step();
        Assert.Null(Shown(_user));
    }

    [Fact]
    public void A_pair_reuses_its_object_two_rarities_of_a_type_make_two_and_the_side_picks_the_speech_box()
    {
        // Adds a second rarity of an existing type and completes the catalogue, so the type alone
        // no longer identifies an emoji.
        var catalogue = GameConfig.Ins!.emojisConfig;
        catalogue.Add(new EmojiConfig { emojiType = EmojiType.Angry_Vaziz, rarity = RarityLevel.SSR, characterName = EmojiCharacter.Vaziz, serviceID = 99 });
        EmojiTemplates.Complete(catalogue);

        _opponent.ShowEmoji(EmojiType.Angry_Vaziz, RarityLevel.B);
        var common = Shown(_opponent)!;
        _opponent.ShowEmoji(EmojiType.Angry_Vaziz, RarityLevel.B);
        // The same type and rarity yield the same object; the SSR entry then adds a second one,
        // which gives the count of two.
        Assert.Same(common, Shown(_opponent));
        _opponent.ShowEmoji(EmojiType.Angry_Vaziz, RarityLevel.SSR);

        Assert.Equal(2, _opponent.shownEmojis.Count);
        var rare = Shown(_opponent)!;
        Assert.NotSame(common, rare);
        Assert.Contains("SSR", rare.Name);
        var control = rare.GetComponent<EmojiItemControl>()!;
        Assert.Equal((false, true), (control.userBox!.ActiveSelf, control.opponentBox!.ActiveSelf));
    }

    [Theory]
    [InlineData(EmojiType.Angry_Vaziz, "emoji_vaziz")]
    [InlineData(EmojiType.Hi_Leah, "emoji_leah")]
    public void A_shown_emoji_plays_its_characters_delivered_sound_until_it_is_hidden(EmojiType type, string sound)
    {
        _user.ShowEmoji(type, RarityLevel.B);

        var player = Shown(_user)!.GetComponent<EmojiItemControl>()!.emojiSound!;
        Assert.Equal((EmojiTemplates.kSoundDatabase, sound), (player.database, player.soundName));
        Assert.NotNull(player.Playing);
        Assert.True(player.Playing!.Clip.Length > 0);
        // Hiding must also stop the sound, so Playing goes back to null.
        _user.HideAll();
        Assert.Null(player.Playing);
    }

    [Fact]
    public void Offline_a_selection_shows_on_the_players_display_only_and_a_pair_the_catalogue_lacks_shows_nothing()
    {
        // The relay has no room here, so the raised selection reaches the user display and nothing
        // is sent to the opponent's.
        GameGlobals.RaiseEmojiSelected(EmojiType.Like_Vaziz, RarityLevel.B);
        Assert.NotNull(Shown(_user));
        Assert.Empty(_opponent.shownEmojis);

        // The earlier emoji was still visible, so this also shows that a pair missing from the
        // catalogue clears the display and does not leave the old one up.
        _user.ShowEmoji(EmojiType.Disapoint_Vaziz, RarityLevel.SSR);
        Assert.Null(Shown(_user));
        Assert.False(_user.showing);
    }

    /// <summary>
    /// Contents the relay must reject: too few or too many numbers, values that are negative or too
    /// large, an object array whose numbers are boxed and so is not an int array, a string, and
    /// null.
    /// </summary>
    public static TheoryData<object?> Malformed => new()
    {
        new[] { 1 },
        new[] { 1, 0, 0 },
        new[] { 20, 0 },
        new[] { -1, 0 },
        new[] { 0, 5 },
        new[] { 3, 4 },
        new object?[] { 0, 0 },
        "0,0",
        null,
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_emoji_event_is_dropped_with_a_warning_and_a_wellformed_one_shows_on_the_opponent_side(object? content)
    {
        using var log = Log.Capture();
        _relay.OnEmojiEvent(new RoomEvent(RoomEventCodes.Code102, content, 2));
        Assert.Empty(_opponent.shownEmojis);
        Assert.True(log.Contains(LogLevel.Warning, "emoji event"));

        // The same relay then receives a proper pair, which shows that a dropped event does not
        // stop later ones.
        _relay.OnEmojiEvent(new RoomEvent(RoomEventCodes.Code102, new[] { (int)EmojiType.Hi_Leah, (int)RarityLevel.B }, 2));
        Assert.NotNull(Shown(_opponent));
        Assert.Empty(_user.shownEmojis);
    }

    [Fact]
    public void The_emoji_button_toggles_the_picker_and_with_another_tooltip_open_closes_that_one_instead()
    {
        var button = UiFactory.Element(_ui.Canvas, "Emoji button").At(new System.Numerics.Vector2(0.5f, 0.5f), default, new System.Numerics.Vector2(60, 60));
        EmojiTooltip.Show(button.Transform);
        _ui.Seconds(0.5f);
        Assert.IsType<EmojiTooltip>(BaseTooltip.Ins);
        // A second call while the picker is open closes it; the waits let opening and closing
        // finish before BaseTooltip.Ins is read.
        EmojiTooltip.Show(button.Transform);
        _ui.Seconds(1);
        Assert.Null(BaseTooltip.Ins);

        PointTooltip.Register();
        var other = PointTooltip.ShowAt(_ui.Canvas, new System.Numerics.Vector2(100, 600));
        _ui.Seconds(0.5f);
        EmojiTooltip.Show(button.Transform);
        _ui.Seconds(1);
        // The other tooltip may be either destroyed or merely hidden. The null Ins below shows
        // that the picker did not open in its place.
        Assert.False(other.IsAlive() && other.Popup.IsVisible);
        Assert.Null(BaseTooltip.Ins);
    }

    [Fact]
    public void The_picker_lists_the_equipped_entries_in_order_hides_the_empty_ones_and_closes_on_a_choice()
    {
        // Set before the picker is shown, as its buttons are filled from this row. Three ids and
        // five zeros give eight buttons, of which three are active.
        UserSaveData.Ins.EmojisEquip = [1, 8, 18, 0, 0, 0, 0, 0];
        var button = UiFactory.Element(_ui.Canvas, "Emoji button").At(new System.Numerics.Vector2(0.5f, 0.5f), default, new System.Numerics.Vector2(60, 60));
        (EmojiType, RarityLevel)? chosen = null;
        GameGlobals.OnEmojiSelected += (type, rarity) => chosen = (type, rarity);

        EmojiTooltip.Show(button.Transform);
        _ui.Seconds(0.5f);
        var picker = (EmojiTooltip)BaseTooltip.Ins!;
        var buttons = picker.lsContainer.UIList;

        Assert.Equal(8, buttons.Count);
        Assert.Equal([1, 8, 18], buttons.Where(view => view.SceneObject.ActiveSelf).Select(view => view.config!.serviceID));
        Assert.Equal(5, buttons.Count(view => !view.SceneObject.ActiveSelf));
        Assert.Same(GameConfig.Ins!.FindEmojiConfig(8)!.emojiIcon, buttons[1].emojiIcon!.sprite?.Texture);

        // The second button holds id 8, so the choice reports that entry's type and rarity. The
        // relay listens to the same event, which is why the user display shows the emoji too.
        buttons[1].button!.Click();
        Assert.Equal((EmojiType.Angry_Vavara, RarityLevel.B), chosen);
        Assert.NotNull(Shown(_user));
        _ui.Seconds(1);
        Assert.Null(BaseTooltip.Ins);
    }
}
