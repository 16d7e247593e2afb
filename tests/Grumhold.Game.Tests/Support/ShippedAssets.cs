/*
 * Climbs from the running tests' base directory to the nearest folder holding Grumhold.slnx and
 * joins "assets" to it, without checking that the result exists.
 */
namespace Grumhold.Game.Tests.Common;

/// <summary>The assets folder the game ships, found above the test folder.</summary>
internal static class ShippedAssets
{
    public static string Root
    {
        get
        {
            // Parent is null at the filesystem root, which ends the climb.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                    return Path.Combine(dir.FullName, "assets");
            }
            throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
        }
    }
}
