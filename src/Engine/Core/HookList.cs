namespace Engine;

/// <summary>
/// Components that receive one per-frame hook, in registration order. Removal leaves a hole that is closed after the
/// pass, so hooks can add and remove components while the list runs without allocating.
/// </summary>
internal sealed class HookList(bool late)
{
    private readonly List<Component?> _items = new();
    private int _holes;

    public void Add(Component component)
    {
        SetSlot(component, _items.Count);
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        if (slot < 0)
        {
            return;
        }
        _items[slot] = null;
        SetSlot(component, -1);
        _holes++;
    }

    /// <summary>
    /// Calls the hook on each started component present when the pass began. One guard covers the whole pass: a
    /// failing hook is logged with its component's name and the pass resumes at the next component.
    /// </summary>
    public void Run()
    {
        var count = _items.Count;
        var index = 0;
        while (index < count)
        {
            Component? running = null;
            try
            {
                RunFrom(ref index, ref running, count);
            }
            catch (Exception ex)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {running!.GetType().Name} on {running.Name} failed: {ex}");
                index++;
            }
        }
        Compact();
    }

    /// <summary>Runs the hooks from <paramref name="index"/> on, leaving it and <paramref name="running"/> at the one that threw.</summary>
    private void RunFrom(ref int index, ref Component? running, int count)
    {
        for (; index < count; index++)
        {
            var component = _items[index];
            if (component is null || !component.started)
            {
                continue;
            }
            running = component;
            if (late)
            {
                component.LateUpdate();
            }
            else
            {
                component.Update();
            }
        }
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component is null)
            {
                continue;
            }
            SetSlot(component, write);
            _items[write++] = component;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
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
}
