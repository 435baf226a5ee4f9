using Engine;
using kolra;

namespace Showcases;

/// <summary>
/// Plays a showcase's steps, one action per frame and each wait bounded by its frame limit, through every scene the
/// showcase leads to.
/// </summary>
public sealed class ShowcaseDriver : Component
{
    private Showcase? _showcase;
    private int _index;
    private int _waitedFrames;
    private int _waitAllowance = 1;

    public bool Finished { get; private set; }

    public ShowcaseFailedException? Failure { get; private set; }

    public string CurrentStep => _showcase is not null && _index < _showcase.Steps.Count ? _showcase.Steps[_index].Name : "";

    /// <summary>
    /// Loads a fresh scene for the showcase, builds it and returns the driver that plays it. The world runs without an
    /// environment profile unless the run or the showcase selects one: its profile settings read as off. Each wait
    /// gets <paramref name="waitAllowance"/> times its frame limit: a run without a window steps its frames as fast as
    /// the services answer, many more a second than a window's, so it gives the waits on services more frames.
    /// </summary>
    public static ShowcaseDriver Load(World world, Showcase showcase, int waitAllowance = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(waitAllowance, 1);
        GlobalConfig.RunWithoutProfile();
        var sceneName = "showcase:" + showcase.Name;
        SceneRegistry.Register(sceneName, scene =>
        {
            showcase.ResetSteps();
            showcase.Build(scene);
        });
        world.LoadScene(sceneName);
        var driver = new SceneObject("Showcase driver").AddComponent<ShowcaseDriver>();
        driver._showcase = showcase;
        driver._waitAllowance = waitAllowance;
        // A showcase may go on through the scenes the game loads (the boot leads to the lobby).
        driver.SceneObject.DontDestroyOnLoad();
        return driver;
    }

    protected override void Update()
    {
        if (Finished || _showcase is null)
        {
            return;
        }
        if (_index >= _showcase.Steps.Count)
        {
            Finished = true;
            return;
        }
        var step = _showcase.Steps[_index];
        try
        {
            if (step.Until is null)
            {
                step.Action?.Invoke();
                Advance();
                return;
            }
            if (step.Until())
            {
                Advance();
                return;
            }
            var limit = step.MaxFrames * _waitAllowance;
            if (++_waitedFrames > limit)
            {
                throw new ShowcaseFailedException(_showcase.Name, step.Name, $"still waiting after {limit} frames");
            }
        }
        catch (ShowcaseFailedException failure)
        {
            Fail(failure);
        }
        catch (Exception ex)
        {
            Fail(new ShowcaseFailedException(_showcase.Name, step.Name, ex.Message));
        }
    }

    private void Advance()
    {
        _index++;
        _waitedFrames = 0;
        if (_index >= _showcase!.Steps.Count)
        {
            Finished = true;
            Log.Info($"Showcase \"{_showcase.Name}\" passed.");
        }
    }

    private void Fail(ShowcaseFailedException failure)
    {
        Failure = failure;
        Finished = true;
        Log.Error(failure.Message);
    }
}
