using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.boot;
using game.lobby;
using game.lobby.cheats;
using game.network.client;
using kolra.boot;
using kolra.ui.overlays;

namespace Showcases.Cheats;

/// <summary>
/// The developer's realtime statistics screen against the local services' room service, in a development profile:
/// three visitors sign in and connect under the screen's application version, two meet in a co-op room and the third
/// waits in the challenge lobby; then the screen connects as the developer and shows the room, the players in rooms,
/// on the master server and in all, and one row per lobby, with the frame-time readout in the top-right corner.
/// </summary>
public sealed class RealtimeStatsShowcase : Showcase
{
    private const int kVersion = 1;
    private const int kSubVersion = 0;
    private const int kServiceFrames = 60 * 30;
    private const string kRoomName = "realtime-stats";

    private static readonly string[] s_visitorNames = ["Visitor A", "Visitor B", "Visitor C"];

    private readonly List<ClientNetwork> _visitors = new();
    private Task? _signIns;
    private RealtimeStats? _screen;

    public override string Name => "dev/realtime-stats";

    public override string Description => "The developer's live statistics of the local room service: rooms, players and lobbies.";

    private static string AppVersion => string.Format(CultureInfo.InvariantCulture, UpdateVersionControl.kVersionFormat, kVersion, kSubVersion);

    private RealtimeStats Stats => _screen ?? throw new InvalidOperationException("The statistics screen is not shown.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        new SceneObject("ClientNetwork").AddComponent<ClientNetwork>();
        // The developer's client is the game's client, which the screen connects; the visitors' clients come later.
        _ = ClientNetwork.Instance;
        new SceneObject("Frame time").AddComponent<FPSDisplay>();

        Step("sign in three visitors, then the developer", () => _signIns = SignInAsync());
        WaitUntil("everybody is signed in", () => _signIns!.IsCompleted, kServiceFrames);
        Assert("the sign-ins succeeded", () => _signIns!.IsCompletedSuccessfully);
        Step("connect the visitors", () => _visitors.ForEach(static visitor => visitor.Connect()));
        WaitUntil("the visitors reach the master server", () => _visitors.TrueForAll(static visitor => visitor.Client.IsGreeted), kServiceFrames);
        Step("a visitor makes a co-op room and another waits in the challenge lobby", () =>
        {
            _visitors[0].CreateCoopRoom(kRoomName);
            _visitors[2].Client.JoinLobby(ClientNetwork.ChallengeLobby);
        });
        WaitUntil("the co-op room is made", () => _visitors[0].Client.InRoom, kServiceFrames);
        Step("the second visitor joins a co-op room", () => _visitors[1].JoinRandomCoopRoom());
        WaitUntil("two visitors are in rooms and one in the lobby", () => _visitors[1].Client.InRoom && _visitors[2].Client.InLobby, kServiceFrames);
        Step("open the statistics screen", () =>
        {
            _screen = RealtimeStatsBuilder.Show() ?? throw new InvalidOperationException("The profile allows no cheats.");
            (_screen.version, _screen.subVersion) = (kVersion, kSubVersion);
        });
        WaitUntil("the screen shows the service's counts", () => Stats.playerText!.text != "-", kServiceFrames);
        Assert("connected, with the visitors' room, both of them in rooms and the developer on the master server", () =>
            Stats.connectStatusText!.text == RealtimeStats.kConnected
            && Count(Stats.roomCountText) >= 1 && Count(Stats.playerInRoomCountText) >= 2
            && Count(Stats.playerInMasterCountText) >= 2 && Count(Stats.playerText) >= 4);
        WaitFrames("look at the screen", 60);
    }

    /// <summary>Gives each visitor a cloud user of its own, then signs in the developer, whose token the game's client greets with.</summary>
    private async Task SignInAsync()
    {
        foreach (var name in s_visitorNames)
        {
            var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
            var visitor = new SceneObject("client " + name).AddComponent<ClientNetwork>();
            visitor.Client.IdentityToken = () => user.TokenAsync(false);
            visitor.Client.AppVersion = AppVersion;
            visitor.Client.LocalPlayer.NickName = name;
            _visitors.Add(visitor);
        }
        await CloudBackend.Auth.SignInAnonymouslyAsync();
    }

    private static int Count(TextLabel? label) =>
        int.TryParse(label?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : -1;
}
