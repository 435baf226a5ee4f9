namespace Game.Tests;

/// <summary>The checkout the tests run from: the folder above them that holds the solution.</summary>
internal static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "HeroDefence.sln")))
                {
                    return folder.FullName;
                }
            }
            throw new DirectoryNotFoundException("No HeroDefence.sln above " + AppContext.BaseDirectory);
        }
    }
}
