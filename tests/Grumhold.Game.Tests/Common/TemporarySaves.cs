using System.Runtime.CompilerServices;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A save root of the test's own: an empty folder that the desktop handler of this thread's run-state
/// manager reads and writes (encoded, as the game does), removed with its contents when disposed. Make it
/// after the run-state manager and before the save manager, whose creation loads from it.
/// </summary>
internal sealed class TemporarySaves : IDisposable
{
    public TemporarySaves()
    {
        Root = Path.Combine(Path.GetTempPath(), "grumhold-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Storage = new SaveStorage(Root) { UseEncoding = true };
        if (MainManager.PlatformHandler is PcHandler desktop)
            desktop.Storage = Storage;
    }

    public string Root { get; }

    /// <summary>The same folder as the game sees it.</summary>
    public SaveStorage Storage { get; }

    public string PathOf(string identifier) => Path.Combine([Root, .. identifier.Split('/')]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Points every save root nobody names at a folder of this test run, so no test ever reads or writes
    /// the player's own saves.
    /// </summary>
    [ModuleInitializer]
    internal static void KeepTestsOutOfThePlayersSaves()
    {
        var root = Path.Combine(Path.GetTempPath(), "grumhold-test-saves-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable(SaveRoot.OverrideVariable, root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        };
    }
}
