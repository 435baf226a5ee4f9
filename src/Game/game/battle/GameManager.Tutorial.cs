using Engine;
using game.heroes.cards;
using game.lobby.popups;
using game.playerdata;

namespace game.battle;

public sealed partial class GameManager
{
    /// <summary>The vignette's strength when a heart is lost; it fades to nothing from there.</summary>
    public const float kHitVignetteIntensity = 0.5f;

    /// <summary>
    /// Starts the tutorial match: behind the loading popup the tutorial mode's heroes are prepared and the match assets
    /// of every hero in the player's decks are loaded (a failed load is logged and the tutorial starts all the same), then the tutorial mode is marked as a
    /// match against the coach and <see cref="PhaseId.Tutorial"/> is entered.
    /// </summary>
    public async Task PlayIngameTutorial()
    {
        var mode = tutorialMode ?? throw new InvalidOperationException("The battle root has no tutorial mode.");
        var popup = LoadingPopup.Show();
        try
        {
            await mode.prepareHeroes();
            await Hero.EnsureIngameAsset(UserSaveData.Ins.UniqueHeroInDecks.ConvertAll(static hero => new HeroInfo(hero)));
        }
        catch (Exception failure)
        {
            Log.Error($"GameManager: the deck heroes' match assets did not load before the tutorial: {failure.Message}");
        }
        finally
        {
            popup.Hide();
        }
        mode.CoachMatch = true;
        PhaseManager.ChangePhase(PhaseId.Tutorial);
    }

    /// <summary>
    /// The red edge of a heart loss on the main camera: the camera's vignette is switched on at
    /// <see cref="kHitVignetteIntensity"/> and fades to 0 over the seconds, then is switched off; a call while a fade
    /// runs starts it again.
    /// </summary>
    public static void ShowHitVignette(float seconds)
    {
        var camera = Current?.mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return;
        }
        var vignette = camera.GetComponent<CameraVignette>() ?? camera.AddComponent<CameraVignette>();
        vignette.FadeOut(kHitVignetteIntensity, seconds);
    }
}
