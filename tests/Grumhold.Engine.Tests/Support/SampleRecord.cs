/*
 * Provides storage tests with a record that mixes plain fields, nullable text, nested objects and
 * several kinds of map. A new record holds only defaults, while Filled returns one whose values
 * mostly differ from them, so a field that was skipped on the way through storage shows up.
 */
namespace Grumhold.Engine.Tests.Storage;

/// <summary>Shaped like the game's save records: public fields with defaults, maps, enums, nesting.</summary>
public class SampleRecord : SampleBase
{
    public RandomState state = new(1, 2, 3, 4);
    public double gold = 500;
    public float cameraZoom = 2.7f;
    public int level = 1;
    public bool championChosen;
    public string? steamUserName;
    public SampleBiome lastBiome = SampleBiome.Forest;
    public List<string> unlockedHalls = [];
    public OrderedDictionary<SampleStat, int> stats = new();
    public Dictionary<int, SampleNested> activeRunes = [];
    public Dictionary<SampleBiome, List<RandomState>> cardStates = [];
    /// <summary>
    /// Differs for each instance, so two records match here only if the value was carried from one
    /// to the other.
    /// </summary>
    public Guid runId = Guid.NewGuid();
    public SampleNested nested = new();
    public int position = -1;
    public int oldPosition = -1;

    /// <summary>Like the game's position setters: remembers the old value, so loading must not call it.</summary>
    public int Position
    {
        get => position;
        set
        {
            // The starting -1 is not remembered as an old position; only values from 0 upwards
            // are.
            if (position >= 0)
                oldPosition = position;
            position = value;
        }
    }

    public static SampleRecord Filled()
    {
        var record = new SampleRecord
        {
            version = "v2.1.2",
            state = new RandomState(-7, int.MaxValue, int.MinValue, 42),
            gold = 1234.5,
            cameraZoom = 0.1f,
            level = 17,
            championChosen = true,
            steamUserName = "Brokk",
            lastBiome = SampleBiome.Cave,
            unlockedHalls = ["forge", "tavern"],
            nested = new SampleNested { title = "Ring of Blood", rarity = 5, values = [3, 1, 2] },
        };
        // The first call moves -1 to 3 and leaves oldPosition at -1; the second stores oldPosition
        // 3 and position 9.
        record.Position = 3;
        record.Position = 9;
        // Inserted out of enumeration order: the map must come back in insertion order.
        record.stats.Add(SampleStat.lowerCase, 4);
        record.stats.Add(SampleStat.DEX, 2);
        record.stats.Add(SampleStat.STR, 1);
        // Key 12 goes in before key 3, so insertion order and numeric order differ.
        record.activeRunes[12] = new SampleNested { title = "Healing Rain", rarity = 2 };
        record.activeRunes[3] = new SampleNested { title = "Cull" };
        record.cardStates[SampleBiome.MountainPass] = [new RandomState(5, 6, 7, 8), new RandomState(9, 10, 11, 12)];
        return record;
    }
}
