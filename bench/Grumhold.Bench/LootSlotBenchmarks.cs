using BenchmarkDotNet.Attributes;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Bench;

/// <summary>
/// A loot list of 250 slots redrawn at once (what the results screen does after sell all): every slot
/// shows its item, which re-pivots the icon on its visible pixels. With the pivot cache the pixels of
/// each icon are read once; without it every redraw reads the 72 × 72 texels of every icon again.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class LootSlotBenchmarks
{
    public const int Slots = 250;

    private HeadlessRunner? run;
    private readonly List<(GameObject Slot, Item Item)> slots = [];

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner(GameProjectSettings.Create());
        var sprites = PresentationSystem.For(run.Core).Sprites;
        sprites.AssetRoot = Path.Combine(RepositoryRoot(), "assets");
        SpriteSheets.RegisterAll(sprites);
        var parent = new GameObject("Loot").AddComponent<Grumhold.Engine.UI.RectTransform>();
        var catalogue = ItemDatabase.Instance.items;
        for (int i = 0; i < Slots; i++)
        {
            var slot = RunScreenTemplates.Instantiate(RunScreenTemplates.LootSlot, parent.Transform);
            slots.Add((slot, new Item(catalogue[i % catalogue.Count]) { rarity = "rare" }));
        }
        UpdateAll(cached: true);
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    [Benchmark(Baseline = true)]
    public void UpdateItem_with_pivot_cache() => UpdateAll(cached: true);

    [Benchmark]
    public void UpdateItem_without_pivot_cache() => UpdateAll(cached: false);

    private void UpdateAll(bool cached)
    {
        var cache = EngineState.Current.Get<ItemIconPivot.PivotCache>();
        foreach (var (slot, item) in slots)
        {
            if (!cached)
                cache.Clear();
            ItemTemplates.Show(slot, item);
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
