using Engine;

/// <summary>The delivered round music of the battle's sound database, set on a mode's scene object.</summary>
public static class RoundMusic
{
    public const string kDatabase = "battle";
    public const string kSoundName = "round_music";

    /// <summary>Adds a player of the round music to the mode's object and makes it the mode's in-game music.</summary>
    public static SoundPlayer AddTo(BaseGameMode mode)
    {
        var player = mode.AddComponent<SoundPlayer>();
        player.database = kDatabase;
        player.soundName = kSoundName;
        mode.ingameMusic = player;
        return player;
    }
}
