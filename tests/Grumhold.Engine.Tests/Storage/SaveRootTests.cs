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
        var variables = new Dictionary<string, string?>
        {
            [SaveRoot.OverrideVariable] = overridden,
            ["XDG_DATA_HOME"] = dataHome,
        };

        var root = SaveRoot.Resolve(name => variables.GetValueOrDefault(name), windows, "/home/brokk", "/roaming");

        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(root));
    }
}
