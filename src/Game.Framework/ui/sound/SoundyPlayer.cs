using Engine;
using Engine.UI;

namespace kolra.ui.sound;

/// <summary>
/// Plays one configured sound: a database sound through the engine's <see cref="SoundPlayer"/> on its object (the
/// database's settings apply), or a clip through its output channel with this player's volume, pitch, loop and spatial
/// blend (heard from this object's place as far as the blend says). A player holds one playing sound at a time: <see cref="Play"/> does nothing until that sound has stopped (at its end
/// or by <see cref="Stop"/>). With <see cref="singleChannel"/> a sound that any player of the world started less than
/// <see cref="skipDuration"/> seconds of real time ago is not started again. With <see cref="playOnStart"/> it plays
/// when its object starts and each time it is enabled again, after <see cref="delayOnStart"/> seconds of real time.
/// </summary>
public sealed class SoundyPlayer : Component
{
    public const string kExternalSoundLog = "An external audio engine would play: ";

    public bool singleChannel;
    public float skipDuration = 0.1f;
    public float delayOnStart;
    public bool playOnStart;
    public bool loop;
    public float volume = 1;
    public float pitch = 1;

    /// <summary>How far a clip sound is heard from this object's place (1) rather than flat (0).</summary>
    public float spatialBlend;

    public SoundyData soundyData = new();

    private SoundHandle? _controller;
    private SoundPlayer? _databasePlayer;
    private int _id = -1;
    private bool _started;

    /// <summary>A player of the database's named sound on a new element under the owner.</summary>
    public static SoundyPlayer OfDatabase(Component owner, string database, string name)
    {
        var sound = UiFactory.Element(owner, "Sound " + name).SceneObject.AddComponent<SoundyPlayer>();
        sound.soundyData = new SoundyData { databaseName = database, soundName = name };
        return sound;
    }

    /// <summary>The sound's id, equal in every player of the same sound: -1 for a sound of no known source.</summary>
    public int Id
    {
        get
        {
            if (_id == -1)
            {
                _id = soundyData.soundSource switch
                {
                    SoundSource.AudioClip => StableHash.OfSigned(soundyData.audioClip?.Name ?? ""),
                    SoundSource.Database => unchecked(StableHash.OfSigned(soundyData.databaseName) + StableHash.OfSigned(soundyData.soundName)),
                    _ => -1,
                };
            }
            return _id;
        }
    }

    /// <summary>The sound this player holds while it plays.</summary>
    public SoundHandle? Controller => _controller;

    public void Play()
    {
        if (_controller is not null)
        {
            return;
        }
        var busy = SoundState.Current.busyUntil;
        if (singleChannel && busy.TryGetValue(Id, out var until) && Time.RealtimePrecise < until)
        {
            return;
        }
        var controller = StartSound();
        if (controller is null)
        {
            return;
        }
        _controller = controller;
        controller.Stopped += Cleared;
        if (singleChannel)
        {
            busy[Id] = Time.RealtimePrecise + skipDuration;
        }
    }

    /// <summary>Stops the sound this player holds, if any.</summary>
    public void Stop() => _controller?.Stop();

    protected override void Start()
    {
        _started = true;
        PlayOnStart();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            PlayOnStart();
        }
    }

    private void PlayOnStart()
    {
        if (!playOnStart)
        {
            return;
        }
        if (delayOnStart > 0)
        {
            StartDelayedCall(delayOnStart, Play, realTime: true);
        }
        else
        {
            Play();
        }
    }

    private SoundHandle? StartSound()
    {
        switch (soundyData.soundSource)
        {
            case SoundSource.Database:
                _databasePlayer ??= GetComponent<SoundPlayer>() ?? AddComponent<SoundPlayer>();
                _databasePlayer.database = soundyData.databaseName;
                _databasePlayer.soundName = soundyData.soundName;
                _databasePlayer.Play();
                return _databasePlayer.Playing;
            case SoundSource.AudioClip when soundyData.audioClip is { } clip:
                return Audio.PlayClip(clip, soundyData.outputChannel, volume, pitch, loop,
                    spatialBlend > 0 ? new SpatialSound(Transform, spatialBlend) : null);
            case SoundSource.AudioClip:
                Log.Error($"The sound player {Name} has no audio clip.");
                return null;
            default:
                if (GlobalConfig.VerboseLog)
                {
                    Log.Info(kExternalSoundLog + soundyData.soundName);
                }
                return null;
        }
    }

    private void Cleared(SoundHandle handle)
    {
        if (handle == _controller)
        {
            _controller = null;
        }
    }
}
