using System.Globalization;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Soak;

/// <summary>
/// What a kill left on a save root, file by file, for a fault to be read afterwards: each file's size and
/// write time, and for the records of the run its pairing number and the generation it holds (gold, level,
/// the first dwarf's experience), deciphered as the game reads them.
/// </summary>
internal static class SaveEvidence
{
    public static IReadOnlyList<string> Describe(string root)
    {
        var storage = new SaveStorage(root, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        var lines = new List<string>();
        foreach (string name in SoakFiles.Names(root))
        {
            var info = new FileInfo(Path.Combine(root, name));
            string when = info.LastWriteTimeUtc.ToString("HH:mm:ss.fffffff", CultureInfo.InvariantCulture);
            lines.Add($"  {name} ({info.Length} bytes, {when}): {Record(storage, name)}");
        }
        return lines;
    }

    private static string Record(SaveStorage storage, string name)
    {
        string file = Path.GetFileName(name);
        if (file.Contains(".partial", StringComparison.Ordinal) || file.Contains(SaveStorage.KeptAsideMarker, StringComparison.Ordinal)
            || !file.EndsWith(".save", StringComparison.Ordinal))
            return "-";
        try
        {
            if (file.StartsWith("gameData", StringComparison.Ordinal))
            {
                var game = storage.Load<SaveDataManager.GameData?>(name, null)!;
                int exp = game.playerDwarfs.Count > 0 ? game.playerDwarfs[0].exp : -1;
                bool sum = game.dataIntegritySum == game.ComputeDataIntegritySum();
                return string.Create(CultureInfo.InvariantCulture, $"pairing {game.checksum}, gold {game.gold}, level {game.level}, exp {exp}, sum {(sum ? "ok" : "WRONG")}");
            }
            if (file.StartsWith("checksumData", StringComparison.Ordinal))
                return string.Create(CultureInfo.InvariantCulture, $"pairing {storage.Load<SaveDataManager.ChecksumData?>(name, null)!.checksum}");
            if (file.StartsWith("globalData", StringComparison.Ordinal))
                return string.Create(CultureInfo.InvariantCulture, $"gems {storage.Load<SaveDataManager.GlobalData?>(name, null)!.gems}");
            return "-";
        }
        catch (Exception e)
        {
            return "unreadable: " + e.Message;
        }
    }
}
