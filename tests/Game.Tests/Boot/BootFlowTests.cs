using Engine;
using Engine.Platform;
using Engine.UI;
using GameService = game_service.GameService;
using Game.Tests.Services;
using kolra;
using kolra.remotedata;

namespace Game.Tests.Boot;

/// <summary>The boot scene against the local services, in each profile, to the main scene.</summary>
public sealed class BootFlowTests
{
    [Theory]
    [InlineData("Local", false)]
    [InlineData("Dev", true)]
    [InlineData("Live", true)]
    public void The_boot_scene_runs_its_steps_to_the_main_scene_and_a_remote_profile_opens_the_player_s_main_document(string profile, bool remote)
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        var url = backend.Services.BackendUrl.AbsoluteUri;
        CloudBackend.Auth.SignOut();
        GlobalConfig.Ins!.selectedProfileId = Profiles.Ins!.profiles.Single(entry => entry.name == profile).id;
        GlobalConfig.Ins.connectionCheckURL = url + UpdateServerNames.kProbePath;
        var config = GameConfig.Ins!;
        config.hostConfigs.Clear();
        config.gameServiceURL = url;
        config.serverListURL = url + "server/list/";
        GameService.GameServiceURL = string.Empty;
        try
        {
            BootScene.Register();
            host.World.LoadScene(BootScene.Name);

            host.StepUntil(() => host.World.ActiveScene.Name == MainScene.Name, 900, "the main scene");

            Assert.Equal(url, GameService.GameServiceURL);
            Assert.False(BootLoader.Ins!.firstBoot);
            Assert.Contains(World.FindAll<TextLabel>(), label => label.text == $"Player {UserData.ProfileId}");
            Assert.Equal(remote, RemoteDataManager.IsOpen<FirestoreUserData>());
            Assert.Equal(remote, CloudBackend.Auth.CurrentUser is { } user && user.UserId == UserData.UserId);
            if (remote)
            {
                var document = backend.Run(() => CloudBackend.Documents.Document(SyncRemoteData.kCollectionKey, UserData.UserId).GetSnapshotAsync());
                Assert.True(document.Exists);
            }
        }
        finally
        {
            Localization.Reset();
        }
    }
}
