/*
 * Presses the lobby's PvP and co-op buttons against an in-process backend and records which find
 * phase each press enters. The constructor logs a player in, stores the owned map skin and
 * registers recording phases; each test then sets the static profile, skin or energy before it
 * touches a button. The button's Routine is handed to the host's Wait, so the asserts run after
 * the press has finished. Other tests wire notice objects by hand and check how energy, deck and
 * earned amount switch them.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.heroes.cards;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Services;
using kolra;
using kolra.userdata.stats;
using LocalServices.Backend.State;

namespace Game.Tests.Lobby;

/// <summary>
/// The lobby's play buttons over loopback: the find phase each press enters, when the selected map skin is validated
/// and what a refusal does, the news presses, and the earning notices and co-op cap text.
/// </summary>
[ServicesHost]
public sealed class PlayButtonsTests : IDisposable
{
    private const string kValidateRoute = "map-skin/validate/{id}";
    /// <summary>
    /// Skin 3 is written to the player's Owned list and skin 2 is not, so validating 2 is refused.
    /// A selected skin of 0 leads to no validation call.
    /// </summary>
    private const int kOwnedSkin = 3;
    private const int kNotOwnedSkin = 2;

    private readonly LocalBackend _backend = new();
    private readonly GameManager _root;
    private readonly List<PhaseId> _entered = [];

    public PlayButtonsTests()
    {
        _backend.Login();
        // Needs the login above, because the document is stored under the logged-in user's id.
        _backend.Services.Backend.Documents.UpdatePlayer<MapSkinState>(_backend.User.UserId, state => state.Owned = [kOwnedSkin]);
        Localization.SetLanguage("en");
        _root = new SceneObject("Battle").AddComponent<GameManager>();
        _root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        _root.coopMode = new SceneObject("Co-op mode").AddComponent<CoopMode>();
        // Covers the online and offline find phase of both modes, so a press that picks the wrong
        // one shows up in _entered as a wrong id.
        foreach (var id in new[] { PhaseId.PVPFindOpponent, PhaseId.PVPFindOpponentOffline, PhaseId.CoopFindOpponent, PhaseId.CoopFindOpponentOffline })
        {
            _root.PhaseManager.Register(new EnteredPhase(id, _entered));
        }
    }

    public void Dispose() => _backend.Dispose();

    private int ValidateCalls => _backend.Calls(kValidateRoute);

    /// <summary>
    /// Replaces the static selected profile, so it must run before the press that reads it.
    /// </summary>
    private static void UseProfile(bool realtime, bool remote, bool cheats = false) =>
        GlobalConfig.SelectedProfile = new ProfileConfig { useRealtimeService = realtime, storeRemoteData = remote, cheatEnabled = cheats };

    /// <summary>
    /// Creates a fresh button, starts its press inside the host's Wait and returns the button's
    /// Routine, which Wait runs to its end. Two more steps then let anything left for a later frame
    /// happen before the asserts.
    /// </summary>
    private void Press(bool coop)
    {
        var holder = new SceneObject(coop ? "Co-op" : "PvP");
        _backend.Host.Wait(() =>
        {
            if (coop)
            {
                var button = holder.AddComponent<UICoopButton>();
                button.PlayCoop();
                return button.Routine;
            }
            var pvp = holder.AddComponent<UIPVPButton>();
            pvp.Play();
            return pvp.Routine;
        });
        _backend.Host.Step(2);
    }

    /// <summary>
    /// The realtime flag picks the online or offline phase. In these rows PvP validates only with
    /// realtime, remote data and a non-zero skin, and enters its phase even when refused: skin 2
    /// gives one call and still PVPFindOpponent. Co-op validates a non-zero skin with either
    /// setting of the flags, so the offline row with skin 3 also counts one call.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, kOwnedSkin, PhaseId.PVPFindOpponentOffline, 0)]
    [InlineData(false, true, true, 0, PhaseId.PVPFindOpponent, 0)]
    [InlineData(false, true, false, kOwnedSkin, PhaseId.PVPFindOpponent, 0)]
    [InlineData(false, true, true, kNotOwnedSkin, PhaseId.PVPFindOpponent, 1)]
    [InlineData(true, false, false, kOwnedSkin, PhaseId.CoopFindOpponentOffline, 1)]
    [InlineData(true, true, true, 0, PhaseId.CoopFindOpponent, 0)]
    [InlineData(true, true, true, kOwnedSkin, PhaseId.CoopFindOpponent, 1)]
    public void A_press_validates_the_selected_map_skin_only_where_its_button_asks_and_enters_its_find_phase(
        bool coop, bool realtime, bool remote, int mapSkin, PhaseId phase, int validations)
    {
        UseProfile(realtime, remote);
        UserStatIds.SetEquippedMapSkin(mapSkin);

        Press(coop);

        Assert.Equal([phase], _entered);
        Assert.Equal(validations, ValidateCalls);
        Assert.Null(LoadingBuyPopup.Instance);
    }

    /// <summary>
    /// Unlike PvP, a refused co-op press stops before any phase, and it does so in both the online
    /// and the offline setting.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_co_op_validation_shows_the_info_popup_and_stays_in_the_lobby(bool realtime)
    {
        UseProfile(realtime, remote: true);
        UserStatIds.SetEquippedMapSkin(kNotOwnedSkin);

        Press(coop: true);

        Assert.Empty(_entered);
        Assert.Equal(1, ValidateCalls);
        Assert.Null(LoadingBuyPopup.Instance);
        // Single also fails if the refusal opened two popups.
        var popup = World.FindAll<ConfirmationPopup>().Single();
        Assert.Equal(("Map skin", "Your map skin could not be checked. Choose another map skin or try again."),
            (popup.titleText!.text, popup.descriptionText!.text));
    }

    [Fact]
    public void News_presses_reach_only_an_enabled_button()
    {
        UseProfile(realtime: false, remote: false);
        // With no skin selected neither press waits for a validation.
        UserStatIds.SetEquippedMapSkin(0);
        var pvp = new SceneObject("PvP").AddComponent<UIPVPButton>();
        var coop = new SceneObject("Co-op").AddComponent<UICoopButton>();

        _backend.Host.Wait(() =>
        {
            GameBroker.Notify(LobbyNames.kNewsPlayPvp);
            GameBroker.Notify(LobbyNames.kNewsPlayCoop);
            // The first pair of notices has already started both routines. Once the objects are
            // inactive the second pair must start nothing, so _entered holds one phase per button
            // instead of two.
            pvp.SceneObject.SetActive(false);
            coop.SceneObject.SetActive(false);
            GameBroker.Notify(LobbyNames.kNewsPlayPvp);
            GameBroker.Notify(LobbyNames.kNewsPlayCoop);
            return Task.WhenAll(pvp.Routine, coop.Routine);
        });

        Assert.Equal([PhaseId.PVPFindOpponentOffline, PhaseId.CoopFindOpponentOffline], _entered);
    }

    /// <summary>
    /// In the deck string N marks an NFT hero and C another one. At zero energy one N is enough for
    /// the CGC notice and one C for the IGC notice, so "NCCCC" shows both; at energy 5 the same
    /// deck shows neither.
    /// </summary>
    [Theory]
    [InlineData(0, "NNNNN", true, false)]
    [InlineData(0, "NCCCC", true, true)]
    [InlineData(0, "CCCCC", false, true)]
    [InlineData(5, "NCCCC", false, false)]
    public void An_empty_energy_shows_the_notices_of_the_deck_s_nft_and_other_heroes(double energy, string deck, bool cgc, bool igc)
    {
        Energy.SetAmount(energy);
        var heroes = UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>().ToList();
        // Ties the row's string to the real deck size; a longer deck would index past the string,
        // a shorter one would leave letters unused.
        Assert.Equal(deck.Length, heroes.Count);
        for (var i = 0; i < heroes.Count; i++)
        {
            heroes[i].isNFT = deck[i] == 'N';
        }
        var button = NewPvpButton();

        button.CheckBonusTeam();

        Assert.Equal((cgc, igc), (button.limitEarnCGC!.ActiveSelf, button.limitEarnIGC!.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_k_and_l_keys_toggle_the_notices_only_with_the_profile_s_cheats(bool cheats, bool toggled)
    {
        UseProfile(realtime: false, remote: false, cheats);
        // With energy left, CheckBonusTeam starts both notices hidden, so a notice seen later
        // comes from a key.
        Energy.SetAmount(5);
        var button = NewPvpButton();
        button.CheckBonusTeam();

        Tap(Key.K);
        // Read between the two taps to prove that K switches only the CGC notice.
        var afterK = (button.limitEarnCGC!.ActiveSelf, button.limitEarnIGC!.ActiveSelf);
        Tap(Key.L);

        Assert.Equal((toggled, false), afterK);
        Assert.Equal((toggled, toggled), (button.limitEarnCGC.ActiveSelf, button.limitEarnIGC.ActiveSelf));
    }

    /// <summary>
    /// The cap in these rows is 15: 20 earned is shown as 15. The notice appears when the cap is
    /// reached or energy is 0, so 7 earned hides it at energy 5 and shows it at energy 0.
    /// </summary>
    [Theory]
    [InlineData(20, 5, "15/15 CGC", true)]
    [InlineData(15, 5, "15/15 CGC", true)]
    [InlineData(7, 5, "7/15 CGC", false)]
    [InlineData(7, 0, "7/15 CGC", true)]
    public void The_co_op_cap_text_never_shows_more_than_the_cap_and_the_no_reward_notice_follows_energy_and_cap(
        int earned, double energy, string text, bool noReward)
    {
        UserStatIds.SetTotalCoopEarnedCgc(earned);
        Energy.SetAmount(energy);
        var button = new SceneObject("Co-op").AddComponent<UICoopButton>();
        button.limitCGCText = UiFactory.Label(UiFactory.Canvas("Lobby"), string.Empty, 20, Color.White);
        button.limitEnergy = new SceneObject("No reward");

        button.ShowCap();

        Assert.Equal((text, noReward), (button.limitCGCText.text, button.limitEnergy.ActiveSelf));
    }

    /// <summary>
    /// Supplies the two notice objects that the tests read; they must be set before CheckBonusTeam
    /// or a key press switches them.
    /// </summary>
    private static UIPVPButton NewPvpButton()
    {
        var button = new SceneObject("PvP").AddComponent<UIPVPButton>();
        (button.limitEarnCGC, button.limitEarnIGC) = (new SceneObject("Limit CGC"), new SceneObject("Limit IGC"));
        return button;
    }

    /// <summary>
    /// Holds the key for one step and releases it for the next, so each call counts as a single
    /// press and the following tap starts from a released key.
    /// </summary>
    private void Tap(Key key)
    {
        _backend.Host.World.Input.SetKey(key, true);
        _backend.Host.Step();
        _backend.Host.World.Input.SetKey(key, false);
        _backend.Host.Step();
    }

    /// <summary>A find phase that only notes that it was entered.</summary>
    private sealed class EnteredPhase(PhaseId id, List<PhaseId> entered) : PhaseState
    {
        public override PhaseId Id => id;

        /// <summary>
        /// Starts no opponent search, so a test ends at the moment of entry.
        /// </summary>
        public override void OnEnter(object[] args) => entered.Add(id);
    }
}
