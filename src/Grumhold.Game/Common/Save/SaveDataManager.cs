using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The save manager: the one owner of the loaded settings and save files. So far it only holds the
/// player's settings, set up from the run-state manager's default settings when it is created (which is
/// why it must be created after <see cref="MainManager"/>); reading and writing the files comes later.
/// </summary>
public sealed partial class SaveDataManager : SingleInstance<SaveDataManager>
{
    /// <summary>The player's settings; every screen reads and changes them here.</summary>
    public PlayerSettings playerSettings = new();

    protected override bool Persistent => true;

    // The run-state manager wakes first and knows this platform's defaults.
    protected override void OnAwake() => playerSettings = MainManager.Require().GetDefaultSettings();

    /// <summary>
    /// Writes the running clan to its slot; with <paramref name="saveRandomState"/> also the shared
    /// generator's state and the card states. The slot files are not written yet: for now this only
    /// records that a save was asked for.
    /// </summary>
    public void SaveProgress(bool saveRandomState) =>
        Log.Info($"SaveProgress (random state {(saveRandomState ? "kept" : "not kept")}): slot files are not written yet.");
}
