using System.Globalization;
using System.Text;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The last ten hits a dwarf took, so the results screen can say what felled it.</summary>
public class DamageLogger
{
    public const int MaxEntries = 10;

    /// <summary>Tables a hit's label is looked up in, first match wins.</summary>
    private static readonly IReadOnlyList<string> sourceTables =
        ["Artifacts", "Classes and Stats", "Runes", "Battle Results", "Ultimates and Passives", "Items", "Raid"];

    public Queue<DamageLogContainer> logQueue = new();

    public void LogDamage(DamageLogContainer damageEntry)
    {
        ArgumentNullException.ThrowIfNull(damageEntry);
        logQueue.Enqueue(damageEntry);
        while (logQueue.Count > MaxEntries)
            logQueue.Dequeue();
    }

    /// <summary>
    /// Logs a hit. Once the log is full the entry that drops out is reused for the new one, so a
    /// dwarf taking hits all battle long allocates nothing for its log.
    /// </summary>
    public void LogDamage(string damageSource, string damageType, int damageAmount, float timestamp)
    {
        if (logQueue.Count >= MaxEntries)
        {
            var reused = logQueue.Dequeue();
            while (logQueue.Count >= MaxEntries)
                logQueue.Dequeue();
            reused.damageSource = damageSource;
            reused.damageType = damageType;
            reused.damageAmount = damageAmount;
            reused.timestamp = timestamp;
            logQueue.Enqueue(reused);
            return;
        }
        logQueue.Enqueue(new DamageLogContainer(damageSource, damageType, damageAmount, timestamp));
    }

    /// <summary>The entries, oldest first.</summary>
    public IReadOnlyCollection<DamageLogContainer> GetLogs() => logQueue;

    /// <summary>
    /// One line a hit, oldest first: "[m:ss.s] source (element): amount". The minutes are cut before
    /// the seconds are rounded, so 59.97 s shows as 0:60.0.
    /// </summary>
    public string GenerateFormattedAndLocalizedLog()
    {
        var text = new StringBuilder();
        foreach (var entry in logQueue)
        {
            string time = FormatTime(entry.timestamp);
            // Before the tables are ready (or for a label they lack) the label is shown as it is.
            string source = OrLabel(TextKey.Search(entry.damageSource, sourceTables), entry.damageSource);
            string element = OrLabel(ClassesAndStatsTexts.Key(entry.damageType).Localized(), entry.damageType);
            text.Append(CultureInfo.InvariantCulture, $"[{time}] {source} ({element}): {entry.damageAmount}\n");
        }
        return text.ToString();
    }

    private static string OrLabel(string text, string label) => text.Length > 0 ? text : label;

    /// <summary>Whole minutes, then the remaining seconds with two integer digits and one decimal.</summary>
    public static string FormatTime(float timestamp)
    {
        int minutes = GameMath.TruncateToInt(timestamp / 60f);
        float seconds = timestamp % 60f;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00.0}", minutes, seconds);
    }
}
