using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The one platform service object, reached as <see cref="MainManager.PlatformHandler"/>. It sits on the
/// run-state manager's object as plain data: it has no engine callbacks of its own, because the manager
/// alone drives it (<see cref="Init"/> once, <see cref="Update"/> every frame, <see cref="Release"/> at
/// quit). This base kind has no achievement service; the platform kinds override what their platform offers.
/// </summary>
public class PlatformHandler : Component
{
    /// <summary>Set by <see cref="Init"/>; the bootstrap waits for it.</summary>
    public bool Initialized { get; protected set; }

    /// <summary>Prepares the platform and marks the handler initialised.</summary>
    public virtual void Init() => Initialized = true;

    /// <summary>The per-frame tick; run by the run-state manager once a frame and by nothing else.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Whether the game runs on the handheld whose built-in pad has its own button pictures; never on this base.</summary>
    public virtual bool RunsOnSteamdeck() => false;

    /// <summary>Frees the platform's resources when the program quits.</summary>
    public virtual void Release()
    {
    }

    /// <summary>
    /// Reports an achievement. Nothing is reported before the handler is ready, nor in a run whose
    /// black market is free (such a run earns no achievements).
    /// </summary>
    public void UnlockAchievement(Achievement achievement, int value)
    {
        if (!Initialized || MainManager.Require().blackMarketMode == MainManager.BlackMarketMode.Free)
            return;
        UnlockOnPlatform(achievement, value);
    }

    /// <summary>
    /// Writes a record under the save root. A platform without save storage keeps nothing and says so.
    /// </summary>
    /// <exception cref="Grumhold.Engine.Storage.SaveDataException">The storage refused the write.</exception>
    public virtual void Save<T>(string identifier, T value) =>
        Log.Info("PlatformHandler build does not support: Save, no save storage found");

    /// <summary>The platform's own report; <paramref name="value"/> matters only for the forge achievement.</summary>
    protected virtual void UnlockOnPlatform(Achievement achievement, int value) =>
        Log.Info("PlatformHandler build does not support: Unlock Achievement, no achievement Handler found");
}
