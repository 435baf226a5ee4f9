using Engine;
using Engine.UI;
using game.core;
using game.lobby.settings;

namespace game.social.profile;

/// <summary>
/// The player's nation flag: the flag of the stored flag code (the detected country until the player picks one); a
/// code without a catalogue flag, the empty one included, shows no flag.
/// </summary>
public sealed class UICountryFlag : Component
{
    public Image? uiFlagIcon;
    public bool isStartLoad;

    /// <summary>The last refresh started, or none.</summary>
    public Task? Updating { get; private set; }

    protected override void Start()
    {
        if (isStartLoad)
        {
            Updating = UpdateFlag();
        }
    }

    /// <summary>Starts a refresh of the flag image (the callers of the flag picker run it when the picker closes).</summary>
    public void Refresh() => Updating = UpdateFlag();

    public async Task UpdateFlag()
    {
        var code = await CountryLookup.UIGetValue();
        if (!this.IsAlive() || uiFlagIcon is null)
        {
            return;
        }
        uiFlagIcon.SceneObject.SetActive(true);
        var flag = code.Length == 0 ? null : GameConfig.Ins?.FindFlagByCode(code);
        if (flag is null)
        {
            uiFlagIcon.SceneObject.SetActive(false);
            return;
        }
        uiFlagIcon.sprite = Sprite.Of(FlagPainter.Of(flag));
    }
}
