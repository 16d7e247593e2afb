/*
 * Checks where saves are kept: Resolve picks the folder from the override, the platform and the
 * data variable, and CheckOverride judges an override beforehand. Both get their surroundings as
 * arguments, so no test changes the real environment.
 */
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

public class SaveRootTests
{
    [Theory]
    [InlineData(false, null, null, "/home/brokk/.local/share/Grumhold")]
    [InlineData(false, null, "/data", "/data/Grumhold")]
    [InlineData(false, null, "relative/data", "/home/brokk/.local/share/Grumhold")]
    [InlineData(false, "/tmp/saves", "/data", "/tmp/saves")]
    [InlineData(true, null, "/data", "/roaming/Grumhold")]
    [InlineData(true, "/tmp/saves", null, "/tmp/saves")]
    public void The_save_root_follows_the_override_then_the_platform(bool windows, string? overridden, string? dataHome, string expected)
    {
        // Stands in for the environment. An override wins on both platforms; XDG_DATA_HOME counts
        // only off Windows and only when absolute, so "relative/data" falls back to the home
        // folder.
        var variables = new Dictionary<string, string?>
        {
            [SaveRoot.OverrideVariable] = overridden,
            ["XDG_DATA_HOME"] = dataHome,
        };

        var root = SaveRoot.Resolve(name => variables.GetValueOrDefault(name), windows, "/home/brokk", "/roaming");

        // Both sides go through GetFullPath so that separators and drive prefixes match on
        // whichever system runs the test.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(root));
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("", "is set but empty", null)]
    [InlineData("  ", "is set but empty", null)]
    [InlineData("saves/mine", null, "is relative: the saves go to ")]
    [InlineData("/", null, null)]
    [InlineData("a-file", "names a file", null)]
    [InlineData("a-file/saves/deeper", "lies under the file ", null)]
    public void An_override_is_settled_at_the_start_blank_or_under_a_file_refused_relative_made_absolute(string? value, string? problem, string? note)
    {
        var working = Directory.CreateTempSubdirectory("grumhold-root-");
        try
        {
            // The "a-file" cases need a real file here, since a path is refused for naming a file
            // or lying under one.
            File.WriteAllText(Path.Combine(working.FullName, "a-file"), "");

            string? found = SaveRoot.CheckOverride(value, working.FullName, out string? absolute, out string? said);

            Assert.Equal(problem is null, found is null);
            if (problem is not null)
                Assert.Contains(problem, found, StringComparison.Ordinal);
            Assert.Equal(note is null, said is null);
            // For "saves/mine" the note must end in the absolute path, built from the working
            // folder passed in.
            if (note is not null)
                Assert.Contains(note + Path.Combine(working.FullName, "saves", "mine"), said, StringComparison.Ordinal);
            if (found is null && value is not null)
                Assert.True(Path.IsPathRooted(absolute));
        }
        finally
        {
            working.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_blank_override_never_stands_for_the_players_own_folder()
    {
        Assert.Throws<InvalidOperationException>(() => SaveRoot.Resolve(_ => " ", false, "/home/brokk", "/roaming"));
    }
}
