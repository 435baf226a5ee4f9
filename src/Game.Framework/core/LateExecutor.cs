using System.Collections;
using System.Reflection;
using Engine;
using kolra.util;

namespace kolra;

/// <summary>
/// Runs code later for an owner component, as routines of that component: after seconds of game time (which stands
/// still while the time scale is 0) or of real time, after frames, as a timed sequence, or once a condition holds.
/// Every start returns a handle for <see cref="Stop"/>. Jobs end when stopped or when the engine ends the owner's
/// routines (a deactivated or destroyed object); a disabled owner that must not act calls <see cref="StopAll"/>.
/// A wait-then-run job still counts as running during the frame after its payload ran.
/// </summary>
public sealed class LateExecutor
{
    private readonly object owner;
    private readonly Component? host;

    public LateExecutor(object owner)
    {
        this.owner = owner;
        host = owner as Component;
    }

    /// <summary>Runs the steps in order, each after its own delay counted from the previous step; ends after the last.</summary>
    public LateExecutionHandle Run(params DelayedAction[] executables) => Start(Sequence(executables));

    /// <summary>Runs the action on the <paramref name="frames"/>-th frame from now (the next frame for 0 or less).</summary>
    public LateExecutionHandle RunAfterFrames(int frames, Action action) => new(Host.StartRecycledFramesCall(frames, action));

    public LateExecutionHandle RunAfterDelay(float seconds, Action action) => After(seconds, action);

    public LateExecutionHandle RunAfterDelay(float seconds, params Action[] lambdas) => After(seconds, () => RunAll(lambdas));

    /// <summary>Runs the action after the seconds of real time.</summary>
    public LateExecutionHandle RunAfterRealtimeDelay(float seconds, Action action) => After(seconds, action, realTime: true);

    public LateExecutionHandle RunAfterRealtimeDelay(float seconds, params Action[] lambdas) =>
        After(seconds, () => RunAll(lambdas), realTime: true);

    public LateExecutionHandle RunAfterDelayWithArgs(float seconds, Action<object[]> callback, params object[] parameters) =>
        After(seconds, () => callback(parameters));

    /// <summary>Calls the owner's public method of that name without arguments; null (nothing started) when there is none.</summary>
    public LateExecutionHandle? InvokeAfterDelay(float seconds, string methodName) =>
        Invocation(methodName, null) is { } invoke ? After(seconds, invoke) : null;

    public LateExecutionHandle? InvokeAfterDelayWithArgs(float seconds, string methodName, params object[] parameters) =>
        Invocation(methodName, parameters) is { } invoke ? After(seconds, invoke) : null;

    /// <summary>Runs the callback once the condition holds; the condition is tested once a frame from the next frame on.</summary>
    public LateExecutionHandle RunWhen(Func<bool> condition, Action<object[]> callback, params object[] parameters) =>
        Start(WhenThenRun(condition, () => callback(parameters)));

    public LateExecutionHandle? InvokeWhen(Func<bool> condition, string methodName, params object[] parameters) =>
        Invocation(methodName, parameters) is { } invoke ? Start(WhenThenRun(condition, invoke)) : null;

    public void Stop(LateExecutionHandle? handle) => handle?.Stop();

    /// <summary>Stops every routine of the owner component, this executor's jobs and any other.</summary>
    public void StopAll() => Host.StopAllRoutines();

    private Component Host => host ?? throw new InvalidOperationException(
        $"A {nameof(LateExecutor)} runs its jobs on its owner component; {owner.GetType().Name} is not a component.");

    private LateExecutionHandle Start(IEnumerator job) => new(Host.StartRoutine(job));

    /// <summary>A wait-then-run job on the seconds of game time (or real time): the engine's recycled delayed call.</summary>
    private LateExecutionHandle After(float seconds, Action payload, bool realTime = false) =>
        new(Host.StartRecycledDelayedCall(seconds, payload, realTime));

    /// <summary>The call of the owner's public method of that name, found now; none when there is no such method.</summary>
    private Action? Invocation(string methodName, object[]? parameters)
    {
        var method = FindPublicMethod(methodName);
        return method is null ? null : () => method.Invoke(owner, parameters);
    }

    /// <summary>
    /// The first public method of that exact name as reflection lists them: instance methods declared or inherited,
    /// static ones declared by the owner's class itself. Overloads are not told apart.
    /// </summary>
    private MethodInfo? FindPublicMethod(string methodName) =>
        owner.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Find(method => method.Name == methodName);

    private static void RunAll(Action[] lambdas)
    {
        foreach (var lambda in lambdas)
        {
            lambda();
        }
    }

    /// <summary>Waits until the condition holds, runs the payload, then waits one more frame and ends.</summary>
    private static IEnumerator WhenThenRun(Func<bool> condition, Action payload)
    {
        yield return Wait.Until(condition);
        payload();
        yield return null;
    }

    private static IEnumerator Sequence(DelayedAction[] steps)
    {
        foreach (var step in steps)
        {
            yield return Wait.Seconds(step.delay);
            step.action();
        }
    }
}
