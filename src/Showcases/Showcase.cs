using System.Numerics;
using Engine;

namespace Showcases;

/// <summary>
/// A small scene that shows one component and checks it: <see cref="Build"/> fills the scene, then the steps run in
/// order. The desktop scene browser (--scene NAME) plays them for the eye; tests run them on the headless host.
/// </summary>
public abstract class Showcase
{
    private readonly List<ShowcaseStep> _steps = new();

    /// <summary>The name the scene browser lists.</summary>
    public abstract string Name { get; }

    public IReadOnlyList<ShowcaseStep> Steps => _steps;

    /// <summary>Fills the freshly loaded scene and declares the steps.</summary>
    public abstract void Build(Scene scene);

    protected void Step(string name, Action action) => _steps.Add(new ShowcaseStep(name, action, null, 0));

    protected void WaitUntil(string name, Func<bool> condition, int maxFrames = 600) => _steps.Add(new ShowcaseStep(name, null, condition, maxFrames));

    protected void Assert(string name, Func<bool> check) =>
        _steps.Add(new ShowcaseStep(name, () =>
        {
            if (!check())
            {
                throw new ShowcaseFailedException(Name, name, "the check failed");
            }
        }, null, 0));

    protected void WaitFrames(string name, int frames)
    {
        var target = 0;
        Step(name + " (start)", () => target = Time.FrameCount + frames);
        WaitUntil(name, () => Time.FrameCount >= target, frames + 1);
    }

    internal void ResetSteps() => _steps.Clear();

    /// <summary>A screen text centred across the top of the virtual screen, <paramref name="y"/> pixels down.</summary>
    protected static ScreenText AddTitle(string text, float y, float fontSize)
    {
        var title = new SceneObject("Title").AddComponent<ScreenText>();
        title.text = text;
        title.position = new Vector2(Screen.Width / 2f, y);
        title.fontSize = fontSize;
        title.alignment = TextAlignment.Center;
        return title;
    }
}
