using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Window.Tests;

/// <summary>
/// The game's own persistent managers, headless in the test process, over a save folder the host also
/// uses: what they save is what the next launch of the host finds. Made and gone with a <c>using</c>.
/// </summary>
internal sealed class SaveRootManagers : IDisposable
{
    private readonly IDisposable platform = RuntimePlatform.Use(EPlatform.Linux);
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    public SaveRootManagers(string root)
    {
        new GameObject(nameof(MainManager)).AddComponent<MainManager>();
        ((PcHandler)MainManager.PlatformHandler!).Storage = new SaveStorage(root, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        Save = new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();
    }

    public SaveDataManager Save { get; }

    public void Dispose()
    {
        run.Dispose();
        platform.Dispose();
    }

    /// <summary>
    /// The handler looks at its default save folder before a test can point it elsewhere: let that be a
    /// folder of this test run, never the machine's own saves. Every host launch is given its own folder.
    /// </summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void KeepTestsOutOfThePlayersSaves() =>
        System.Environment.SetEnvironmentVariable(SaveRoot.OverrideVariable,
            Path.Combine(Path.GetTempPath(), "grumhold-desktop-test-saves-" + System.Environment.ProcessId));
}
