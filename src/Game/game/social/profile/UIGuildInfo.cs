/*
 * Reads the guild data held by GameService whenever the component is enabled or Refresh is called,
 * so a later change shows only after one of these.
 */
using Engine;
using Engine.UI;
using game_service;

namespace game.social.profile;

/// <summary>The player's guild name, shown only while the player has a guild.</summary>
public sealed class UIGuildInfo : Component
{
    public TextLabel? guildName;

    protected override void Awake() => guildName?.SceneObject.SetActive(false);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var guild = GameService.GuildInfoData;
        // A guild record with an empty name counts as no guild.
        var has = guild is not null && guild.guildName.Length > 0;
        guildName?.SceneObject.SetActive(has);
        if (has)
        {
            guildName!.text = guild!.guildName;
        }
    }
}
