namespace kolra.ui.sound;

/// <summary>Where a sound reference's sound comes from.</summary>
public enum SoundSource
{
    /// <summary>A named sound of a sound database.</summary>
    Database = 0,

    /// <summary>An audio clip played through a mixer channel.</summary>
    AudioClip = 1,

    /// <summary>A sound of an external audio engine, which this game does not have: it plays nothing.</summary>
    External = 2,
}
