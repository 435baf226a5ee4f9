using System.Reflection;
using Engine.Platform;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// Points the app's persistent data folder (where the local save store keeps player data) at a new empty folder
/// for each test and deletes it afterwards, so no test reads another's saves or leaves files behind.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SaveFolderPerTestAttribute : BeforeAfterTestAttribute
{
    private string? _folder;

    public override void Before(MethodInfo methodUnderTest)
    {
        _folder = Path.Combine(Path.GetTempPath(), "herodefence-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        AppInfo.PersistentDataPath = _folder;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        AppInfo.PersistentDataPath = null;
        if (_folder is not null && Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
