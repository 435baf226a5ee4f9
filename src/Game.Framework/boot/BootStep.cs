using Engine;
using kolra.services;
using kolra.util;

namespace kolra.boot;

/// <summary>
/// One step of the boot. The loader enters it with <see cref="StepIn"/>: a step that checks the connection first
/// pings and starts on the next frame, or is held back (<see cref="Cancel"/>) while there is none; otherwise it starts
/// at once. The step's work (<see cref="OnStep"/>) ends with <see cref="Complete"/>, exactly once; work that throws
/// is logged with the step's name and reported through <see cref="onFailed"/>, so the boot never hangs silently.
/// </summary>
public abstract class BootStep : Component
{
    /// <summary>The status a new step shows when it starts.</summary>
    public const string kDefaultStatus = "Loading";

    /// <summary>What <see cref="Status"/> gives for an empty status: nothing, so no status is sent.</summary>
    public const string kNoStatus = "";

    /// <summary>A status that begins with this marker is a localization term, shown translated.</summary>
    public const string kTermMarker = "@";

    private static readonly Action s_none = static () => { };

    public string status = kDefaultStatus;

    /// <summary>Ping before the work starts; without a connection the step is held back until it returns.</summary>
    public bool checkInternet;

    /// <summary>The step runs in the first boot of its loader only.</summary>
    public bool calledOnce;

    /// <summary>Given by the loader: what runs when the step completes.</summary>
    public Action onCompleted = s_none;

    /// <summary>Given by the loader: what runs when the step is held back.</summary>
    public Action onCancel = s_none;

    /// <summary>Where the step reports a new status text; the loader's while the step is current.</summary>
    public Action<string> onStatusUpdate = static _ => { };

    /// <summary>Where the step reports progress (fraction 0 to 1, text); the loader's while the step is current.</summary>
    public Action<float, string> onProgressUpdate = static (_, _) => { };

    /// <summary>Where the step reports that its work failed; the loader's while the step is current.</summary>
    public Action<Exception> onFailed = static _ => { };

    /// <summary>Raised just before the step's work starts.</summary>
    public event Action onStepEvent = s_none;

    /// <summary>Raised when the step completes, after the loader has heard it.</summary>
    public event Action onStepCompleted = s_none;

    public bool CalledOnlyOnce
    {
        get => calledOnce;
        set => calledOnce = value;
    }

    /// <summary>The status to show: the translation of a term, the text itself, or nothing for an empty status.</summary>
    public string Status => string.IsNullOrEmpty(status) ? kNoStatus : Translated(status);

    /// <summary>A text that begins with <see cref="kTermMarker"/> becomes the translation of the term after it.</summary>
    public static string Translated(string text) =>
        text.StartsWith(kTermMarker, StringComparison.Ordinal) ? TextHelpers.Translate(text[kTermMarker.Length..], false) : text;

    /// <summary>Runs the step for the loader: at once, or after a successful ping on the next frame.</summary>
    public async void StepIn(Action onCompleted, Action onCancel)
    {
        this.onCompleted = onCompleted;
        this.onCancel = onCancel;
        if (!checkInternet)
        {
            UpdateOnStep();
            return;
        }
        if (await InternetConnectionWatcher.CheckInternet())
        {
            MainThreadDispatcher.Enqueue(UpdateOnStep);
        }
        else
        {
            Cancel();
        }
    }

    public void UpdateOnStep()
    {
        onStepEvent();
        try
        {
            OnStep();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    public void Complete()
    {
        onCompleted();
        onStepCompleted();
    }

    public void Cancel() => onCancel();

    /// <summary>The step's work; it ends with <see cref="Complete"/>.</summary>
    public abstract void OnStep();

    /// <summary>The step's name in logs: its class name unless the step names itself.</summary>
    public override string ToString() => GetType().Name;

    /// <summary>Logs the failure with the step's name and reports it to the loader.</summary>
    protected void Fail(Exception failure)
    {
        Log.Error($"The boot step \"{this}\" failed: {failure}");
        onFailed(failure);
    }

    /// <summary>Runs asynchronous work of the step; a failure of it is the step's failure.</summary>
    protected async void RunAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }
}
