/*
 * Checks who owns the folder behind AppInfo.PersistentDataPath. A host given no folder has its own
 * and deletes it on disposal, while a folder passed in outlives its hosts and carries files from
 * one run to the next.
 */
using Engine.Platform;

namespace Engine.Tests;

public class HostDataFolderTests
{
    [Fact]
    public void Each_host_keeps_its_files_in_a_folder_of_its_own_that_it_deletes_when_disposed()
    {
        var first = new HeadlessHost();
        var firstFolder = AppInfo.PersistentDataPath;
        File.WriteAllText(Path.Combine(firstFolder, "save"), "first");
        var second = new HeadlessHost();
        var secondFolder = AppInfo.PersistentDataPath;

        Assert.NotEqual(firstFolder, secondFolder);
        Assert.False(File.Exists(Path.Combine(secondFolder, "save")));

        // Creating the second host made it the current one, so the first must be entered again
        // before the path can be read as its own.
        first.Enter();
        Assert.Equal(firstFolder, AppInfo.PersistentDataPath);
        first.Dispose();
        second.Dispose();
        Assert.False(Directory.Exists(firstFolder));
        Assert.False(Directory.Exists(secondFolder));
    }

    [Fact]
    public void A_given_folder_is_shared_by_the_runs_given_it_and_kept()
    {
        var device = Directory.CreateTempSubdirectory("herodefence-device-").FullName;
        try
        {
            using (new HeadlessHost(dataFolder: device))
            {
                File.WriteAllText(Path.Combine(AppInfo.PersistentDataPath, "save"), "kept");
            }
            using (new HeadlessHost(dataFolder: device))
            {
                Assert.Equal("kept", File.ReadAllText(Path.Combine(AppInfo.PersistentDataPath, "save")));
            }
            Assert.True(Directory.Exists(device));
        }
        finally
        {
            // The hosts leave a given folder in place, so the test removes it, even when an
            // assertion fails.
            Directory.Delete(device, recursive: true);
        }
    }
}
