/*
 * Gives tests a component that writes a line for each lifecycle hook, so that they can compare the
 * order of hooks with an expected list. The lines live in state kept by the current world, so
 * Journal must be read while the world under test is current.
 */
namespace Engine.Tests;

/// <summary>Records every hook it receives, with its label, into its world's journal.</summary>
public sealed class HookRecorder : Component
{
    /// <summary>The hooks recorded in the current world, in order.</summary>
    public static List<string> Journal => World.CurrentState<Recorded>().lines;

    public string label = "";
    public Action<HookRecorder>? onUpdate;

    protected internal override void Awake() => Journal.Add($"{label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{label}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{label}.Update@{Time.FrameCount}");
        // The callback runs after the Update line is written, so whatever it causes to be recorded
        // comes later in the journal.
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{label}.LateUpdate@{Time.FrameCount}");

    protected internal override void OnDisable() => Journal.Add($"{label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{label}.OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{label}.Pause({paused})");

    protected internal override void OnApplicationQuit() => Journal.Add($"{label}.Quit");

    protected internal override void OnApplicationFocus(bool focused) => Journal.Add($"{label}.Focus({focused})");

    public static HookRecorder On(SceneObject obj, string label)
    {
        // The label is set only once AddComponent returns; a hook that runs inside that call is
        // recorded with an empty label.
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.label = label;
        return recorder;
    }

    private sealed class Recorded
    {
        public readonly List<string> lines = new();
    }
}
