namespace Grumhold.Tests.Shared;

/// <summary>
/// Where the two host test projects find the repository and the built host: one copy, compiled into both
/// (the window tests and the process tests), so they never look in two different places.
/// </summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>The host built in the test's own configuration and framework (tests/X/bin/&lt;config&gt;/&lt;tfm&gt;/ → src/Grumhold.Desktop/bin/&lt;config&gt;/&lt;tfm&gt;/).</summary>
    public static string HostDll
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(Root, "src", "Grumhold.Desktop", "bin", here.Parent!.Name, here.Name, "Grumhold.Desktop.dll");
        }
    }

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
