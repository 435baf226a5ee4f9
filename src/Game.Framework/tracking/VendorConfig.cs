using kolra.data.definitions;

namespace kolra.tracking;

/// <summary>
/// One analytics vendor to create: its class name, whether it is created, and whether it gets every event without a
/// route of its own.
/// </summary>
public sealed class VendorConfig : BaseData
{
    public string className = string.Empty;
    public bool enabled;
    public bool asDefault;

    public VendorConfig()
    {
    }

    public VendorConfig(string name) : base(name)
    {
        enabled = true;
        asDefault = true;
    }
}
