namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The progress across runs, loaded at start ("globalData.save").</summary>
    public GlobalData globalData = new();

    /// <summary>
    /// Progress across every run and slot, stored whole in "globalData.save". Only what the game reads
    /// so far is here.
    /// </summary>
    public sealed partial record GlobalData
    {
        /// <summary>The halls unlocked ("forge", "formation", "storage", "tavern", "raid", "runes" and others).</summary>
        public List<string> unlockedHalls = [];
    }
}
