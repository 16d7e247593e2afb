using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Brings global data written by old versions up to date: bought points capped and gems reset below
    /// 1.0.0, bought points refunded as gems below 1.5.2, gems for the unlocked halls and formations below
    /// 1.6.4. A record that needed any of it is then written with the current version, and its backup
    /// twin too, so the next start finds it migrated: run again, the migrations would pay the halls twice
    /// and reset the gems that the refund gave.
    /// </summary>
    public void CheckLegacyVersions()
    {
        string version = globalData.version;
        if (version == NeverWrittenVersion)
            return;

        bool migrated = false;
        if (CheckVersionLowerThan(version, _minVersion))
        {
            globalData.skillPointsBought = Math.Min(globalData.skillPointsBought, 30);
            Log.Info($"Granted {globalData.skillPointsBought} Skill Points from old version.");
            globalData.gems = 0;
            migrated = true;
        }
        if (CheckVersionLowerThan(version, _minVersionRuneData))
        {
            int points = globalData.skillPointsBought;
            if (points > 0)
                globalData.gems += points * (points - 1) / 2;
            globalData.skillPointsBought = 0;
            migrated = true;
        }
        if (CheckVersionLowerThan(version, "1.6.4"))
        {
            int total = globalData.unlockedHalls.Sum(HallGems) + 30 * globalData.unlockedFormations.Count;
            GrantGems(total);
            migrated = true;
        }
        if (!migrated)
            return;

        globalData.version = versionString;
        SaveGlobalData(false);
        SaveGlobalData(true);
        Log.Info("Migrated global data of " + version + " to " + versionString + ".");
    }

    /// <summary>Adds gems to the balance and writes the global data; 0 changes nothing.</summary>
    public void GrantGems(int gemAmount)
    {
        if (gemAmount == 0)
        {
            Log.Info("Tried to grant 0 gems");
            return;
        }
        Log.Info("Granted gems: " + gemAmount);
        globalData.gems += gemAmount;
        SaveGlobalData(false);
    }

    private static int HallGems(string hall) => hall switch
    {
        "forge" or "formation" => 20,
        "storage" => 30,
        "tavern" => 40,
        "raid" => 50,
        _ => 0,
    };
}
