using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Bench;

/// <summary>
/// The run save against its floor: <c>SaveProgress(true)</c> on the midrun fixture's run (the slot's two
/// records, the global data and the version, then their twins, encoded, each through the desktop
/// handler's atomic write) against writing the very same bytes, already encoded, through the storage's
/// atomic write alone. The two alternate, each after the same pause, so the disk's moods fall on both; then the parts the floor
/// leaves out (the JSON, the encoding, the integrity sums) are timed on their own.
/// </summary>
internal static class SaveCost
{
    private const int WarmUp = 10;
    private const int Rounds = 60;
    private static readonly TimeSpan KeyRefill = TimeSpan.FromMilliseconds(40);

    public static IEnumerable<string> Measure(string fixtureRoot)
    {
        var root = BenchPaths.Scratch("save");
        CopyFolder(fixtureRoot, root);
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        PresentationSystem.For(run.Core).Sprites.AssetRoot = BenchPaths.Assets;
        SaveRoot.UseForThisEngine(root);
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var save = SaveDataManager.Require();
        var main = MainManager.Require();
        var (game, checksum) = save.LoadSlotPair(DevFixtures.Slot);
        save.SetChecksumData(checksum);
        main.saveSlotID = DevFixtures.Slot;
        save.RestoreGameStateFromGameData(game);
        // A first save makes the day's dated copy; the ones measured are the every-battle kind.
        save.SaveProgress(true);

        // The floor writes what an every-battle save writes, in its order: the main version file is written
        // only when the program's version changed, so it is not among them.
        var desktop = ((PcHandler)MainManager.PlatformHandler!).Storage;
        var written = new List<string>();
        desktop.BeforeReplace = temporary => written.Add(temporary[..temporary.LastIndexOf('.', temporary.Length - SaveIdentifier.TemporarySuffix.Length - 1)]);
        save.SaveProgress(true);
        desktop.BeforeReplace = null;
        var paths = written.ToArray();
        var bytes = paths.Select(File.ReadAllBytes).ToArray();
        var saves = new List<double>();
        var floors = new List<double>();
        for (int round = -WarmUp; round < Rounds; round++)
        {
            // The game saves seconds apart, never back to back: the keys of the next save's fresh salts are
            // derived on workers in between, as they would be in play. The floor waits as long before its
            // writes: straight after the save it found the disk and the processor awake, about 1 ms sooner.
            Thread.Sleep(KeyRefill);
            var clock = Stopwatch.StartNew();
            MeasureEvents.Log.MeasureStart("save");
            save.SaveProgress(true);
            MeasureEvents.Log.MeasureStop("save");
            double saved = clock.Elapsed.TotalMilliseconds;
            Thread.Sleep(KeyRefill);
            clock.Restart();
            MeasureEvents.Log.MeasureStart("save-floor");
            for (int i = 0; i < paths.Length; i++)
                AtomicFile.Write(paths[i], bytes[i]);
            MeasureEvents.Log.MeasureStop("save-floor");
            double floor = clock.Elapsed.TotalMilliseconds;
            if (round >= 0)
            {
                saves.Add(saved);
                floors.Add(floor);
            }
        }

        var storage = new SaveStorage(root, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        object[] records = [SaveDataManager.versionString, save._checksumData, save._gameData, save.globalData];
        // A record and its backup twin share one text; each file has an encoding of its own.
        double json = Each(() => { foreach (var record in records) SaveJson.Serialize(record); });
        var texts = records.Select(record => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(SaveJson.Serialize(record)))).ToArray();
        double encoding = Each(() => { foreach (var text in texts) storage.EncodeText(text); }) * 2;
        string password = GameProjectSettings.Create().SavePassword;
        // Every file has a salt of its own; the storage derives their keys ahead on a worker.
        double keys = Each(() => SaveCipherKey.Derive(password, new byte[SaveCipher.SaltSize]));
        var key = SaveCipherKey.Derive(password, System.Security.Cryptography.RandomNumberGenerator.GetBytes(SaveCipher.SaltSize));
        double cipher = Each(() => { foreach (var text in texts) SaveCipher.Encrypt(text, key); }) * 2;
        double typed = Each(() =>
        {
            foreach (string prefix in new[] { "", "backup/" })
            {
                storage.Save(prefix + "version.save", SaveDataManager.versionString);
                storage.Save(prefix + "checksumData1.save", save._checksumData);
                storage.Save(prefix + "gameData1.save", save._gameData);
                storage.Save(prefix + "globalData.save", save.globalData);
            }
        });
        double sums = Each(() => { save._gameData.ComputeDataIntegritySum(); save.globalData.ComputeDataIntegritySum(); }) * 2;

        var c = CultureInfo.InvariantCulture;
        double median = Median(saves), floorMedian = Median(floors);
        double ratio = median / floorMedian;
        yield return string.Create(c, $"save   SaveProgress(true), midrun, {paths.Length} files, {bytes.Sum(b => b.Length)} bytes, {KeyRefill.TotalMilliseconds:F0} ms apart: median {median:F2} ms, p95 {Percentile(saves, 0.95):F2} ms");
        yield return string.Create(c, $"save   floor (the same bytes through the atomic write alone): median {floorMedian:F2} ms, p95 {Percentile(floors, 0.95):F2} ms");
        yield return string.Create(c, $"save   ratio {ratio:F2}x (target at most 1.20x) {(ratio <= 1.2 ? "met" : "MISSED")}");
        yield return string.Create(c, $"save   the work the save does on workers while its earlier files are written, per save: JSON {json:F2} ms, encoding {encoding:F2} ms (the cipher and its Base64 {cipher:F2} ms; a key derivation, {keys:F2} ms for each of the {paths.Length} files, runs ahead on a worker), integrity sums {sums:F3} ms");
        yield return string.Create(c, $"save   the storage's typed saves of the same eight records alone (JSON, encoding, atomic write): median {typed:F2} ms");
        Directory.Delete(root, recursive: true);
    }

    private static double Each(Action action)
    {
        for (int i = 0; i < WarmUp; i++)
            action();
        var times = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            action();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(share * sorted.Length))];
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
