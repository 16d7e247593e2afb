using System.Runtime.CompilerServices;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A save root of the test's own: an empty folder that the running engine's saves go to (and the
/// desktop handler of its run-state manager, when one exists, reads and writes, encoded as the game
/// does), removed with its contents when disposed. Make it after the engine and before the save
/// manager, whose creation loads from it; <see cref="ForThisEngine"/> makes one that ends with the engine.
/// </summary>
internal sealed class TemporarySaves : IDisposable
{
    public TemporarySaves()
    {
        Root = Path.Combine(Path.GetTempPath(), "grumhold-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SaveRoot.UseForThisEngine(Root);
        Storage = new SaveStorage(Root, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        if (MainManager.PlatformHandler is PcHandler desktop)
            desktop.Storage = Storage;
        else if (MainManager.PlatformHandler is MobileHandler phone)
            phone.Storage = Storage;
    }

    /// <summary>The running engine's own save root, made once and removed when the engine ends.</summary>
    public static TemporarySaves ForThisEngine() => EngineState.Current.GetOrAdd(static () => new TemporarySaves());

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
