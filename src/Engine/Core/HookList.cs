using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Components that receive one per-frame hook, in registration order. Each keeps its slot in the members; the pass
/// walks a parallel array that holds a member only once it has started, so a hole (null) stands for both a removed
/// and a not yet started component. Removal leaves a hole that is closed after the pass (the members from the first
/// hole on move down), so hooks can add and remove components while the list runs without allocating.
/// </summary>
internal sealed class HookList(bool late)
{
    private Component?[] _members = new Component?[16];
    private Component?[] _items = new Component?[16];
    private int _count;
    private int _holes;

    // The lowest slot a removal emptied since the last compaction: the slots below it need no moving.
    private int _firstHole = int.MaxValue;

    // The array a running pass walks: a hook that grows the list while it runs leaves the pass on the old array,
    // whose slots removals clear as well.
    private Component?[]? _passItems;
    private int _passCount;

    // The slot whose hook runs now; a component that removes itself from its own hook keeps that slot in the
    // pass array (the pass is past it), so a failure still names it.
    private int _passPosition = -1;

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _members, _count * 2);
            Array.Resize(ref _items, _count * 2);
        }
        SetSlot(component, _count);
        _members[_count] = component;
        _items[_count++] = component.Started ? component : null;
    }

    /// <summary>Lets a member that has just started receive the hook.</summary>
    public void Started(Component component)
    {
        var slot = GetSlot(component);
        if (slot >= 0)
        {
            _items[slot] = component;
        }
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        if (slot < 0)
        {
            return;
        }
        _members[slot] = null;
        var running = _passItems is not null && slot == _passPosition;
        if (!running)
        {
            _items[slot] = null;
            if (_passItems is { } pass && slot < _passCount)
            {
                pass[slot] = null;
            }
        }
        SetSlot(component, -1);
        _holes++;
        _firstHole = Math.Min(_firstHole, slot);
    }

    /// <summary>
    /// Calls the hook on each started component present when the pass began. One guard covers the whole pass: a
    /// failing hook is logged with its component's name and the pass resumes at the next component.
    /// </summary>
    public void Run()
    {
        var items = _items;
        var count = _count;
        _passItems = items;
        _passCount = count;
        var index = 0;
        while (index < count)
        {
            index = late
                ? RunFrom<LateUpdateHook>(items, index, count, out var failed, out var failure)
                : RunFrom<UpdateHook>(items, index, count, out failed, out failure);
            _passPosition = -1;
            if (failure is not null)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {failed!.GetType().Name} on {failed.Name} failed: {failure}");
                index++;
            }
        }
        _passItems = null;
        Compact();
    }

    /// <summary>
    /// Runs the hook from <paramref name="start"/> on; returns the end, or the index of the one that threw. The hook
    /// is a struct type argument, so each kind of pass gets its own loop with a direct call.
    /// </summary>
    private int RunFrom<THook>(Component?[] items, int start, int count, out Component? failed, out Exception? failure)
        where THook : struct, IHook
    {
        try
        {
            RunRange<THook>(items, start, count);
        }
        catch (Exception ex)
        {
            failed = items[_passPosition];
            failure = ex;
            return _passPosition;
        }
        failed = null;
        failure = null;
        return count;
    }

    /// <summary>
    /// The loop itself, outside the guarded block so that its index stays in a register; it notes the slot of the
    /// component it calls. It is never inlined: inside the guarded block the compiler would reload the array and the
    /// list from the stack on every component.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunRange<THook>(Component?[] items, int start, int count)
        where THook : struct, IHook
    {
        for (var i = start; i < count; i++)
        {
            var component = items[i];
            if (component is not null)
            {
                _passPosition = i;
                default(THook).Call(component);
            }
        }
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = _firstHole;
        for (var read = write; read < _count; read++)
        {
            var component = _members[read];
            if (component is null)
            {
                continue;
            }
            SetSlot(component, write);
            _members[write] = component;
            _items[write++] = _items[read];
        }
        Array.Clear(_members, write, _count - write);
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
        _firstHole = int.MaxValue;
    }

    private int GetSlot(Component c) => late ? c.lateUpdateSlot : c.updateSlot;

    private void SetSlot(Component c, int slot)
    {
        if (late)
        {
            c.lateUpdateSlot = slot;
        }
        else
        {
            c.updateSlot = slot;
        }
    }

    private interface IHook
    {
        void Call(Component component);
    }

    private readonly struct UpdateHook : IHook
    {
        public void Call(Component component) => component.Update();
    }

    private readonly struct LateUpdateHook : IHook
    {
        public void Call(Component component) => component.LateUpdate();
    }
}
