using Engine;
using Engine.UI;
using game.battle.broker;
using game.lobby.loading;
using kolra.boot;
using kolra.userdata.stats;

namespace game.boot;

/// <summary>
/// The boot step that decides where a boot leads: a player without a name ends the boot with the <see cref="tutorial"/>
/// message, on which the battle root starts the tutorial match and the loading cover fades out; any other player ends
/// it with the <see cref="main"/> message. With a <see cref="tutorialScene"/>, a first boot of a player without a name
/// loads that scene in place of the loader's own.
/// </summary>
public sealed class TutorialChecking : BootStep
{
    public const string kMainEvent = "boot.main";
    public const string kTutorialEvent = "boot.tutorial";

    public string main = kMainEvent;
    public string tutorial = kTutorialEvent;

    /// <summary>The scene holding the tutorial match, loaded by a nameless player's first boot; empty for the loader's own scene.</summary>
    public string tutorialScene = string.Empty;

    private Action? _onTutorial;
    private string? _listened;

    public override void OnStep()
    {
        var loader = GetComponentInParent<BootLoader>() ?? BootLoader.Ins ?? throw new InvalidOperationException("The tutorial check runs outside a boot.");
        if (string.IsNullOrEmpty(UserStatIds.UserName))
        {
            loader.bootCompletedEvent = tutorial;
            if (loader.firstBoot && tutorialScene.Length > 0 && loader.sceneLoader is { } scenes)
            {
                scenes.sceneName = tutorialScene;
            }
            StopListening();
            _listened = tutorial;
            MessageBus.Current.Listen(tutorial, _onTutorial ??= OnTutorialMessage);
        }
        else
        {
            loader.bootCompletedEvent = main;
        }
        Complete();
    }

    public override string ToString() => "Tutorial check";

    /// <summary>The boot completed with the tutorial message: the listening stops and the tutorial match starts.</summary>
    private async void OnTutorialMessage()
    {
        StopListening();
        var started = GameBroker.GameManager.PlayIngameTutorial();
        LoadingFadeControl.FadeOut();
        try
        {
            await started;
        }
        catch (Exception failure)
        {
            Log.Error($"TutorialChecking: the tutorial match did not start: {failure}");
        }
    }

    private void StopListening()
    {
        if (_listened is { } listened && _onTutorial is { } listener)
        {
            MessageBus.Current.Unlisten(listened, listener);
        }
        _listened = null;
    }
}
