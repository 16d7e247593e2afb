namespace Grumhold.Game.Tests.Common;

/// <summary>Folders of the repository the tests run from.</summary>
internal static class Repository
{
    /// <summary>The repository root: the folder above the test binaries that holds the solution.</summary>
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
        }
    }

    /// <summary>The game's art, sounds and texts.</summary>
    public static string Assets => Path.Combine(Root, "assets");
}
