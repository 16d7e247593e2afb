/*
 * Locates the checkout by its Grumhold.slnx marker and keeps that root, from which the asset path
 * is built.
 */
namespace Grumhold.Window.Tests;

/// <summary>The repository the tests run in, found above the test's binaries.</summary>
internal static class Repository
{
    /// <summary>
    /// Searched once, at type initialisation, so a failed search reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Assets => Path.Combine(Root, "assets");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
    }
}
