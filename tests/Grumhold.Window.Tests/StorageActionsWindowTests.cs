using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Window.Tests;

/// <summary>
/// The storage's actions in the real window, over the midrun fixture whose slot's rune circle holds
/// "Inheritance" with a point (tier 1): the first place wears the inheritance frame; an inventory item
/// put there is kept in the slot's rune-circle file, and a new clan of the slot finds its copy at place
/// 0; the sell button and a click under the sell cursor raise the gold; holding the disassemble button
/// for two seconds takes the unlocked inventory apart and the mythril grows.
/// </summary>
public sealed class StorageActionsWindowTests : IDisposable
{
    private const int Open = 150;
    private const int Settle = 60;

    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-storage-actions-{Guid.NewGuid():N}");
    private readonly string fixture;

    public StorageActionsWindowTests()
    {
        fixture = Path.Combine(work, "fixture");
        DevFixtures.Write(DevFixtures.Midrun, fixture, Repository.Assets);
        using var game = new SaveRootManagers(fixture);
        var circle = Circle(DevFixtures.Slot);
        var rune = RuneDatabase.Instance!.GetRune("Inheritance", RuneType.Support, 3, Profession.All, DamageType.All)!;
        rune.placementPosition = 3;
        circle.activeRunes[3] = rune;
        circle.investedRuneSlotPoints[3] = 1;
        circle.inventoryRunes.Add(new Grumhold.Game.Common.Rune(rune) { placementPosition = -1 });
        circle.UpdateClanStats();
        circle.SaveRuneCircle(DevFixtures.Slot);
    }

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void The_first_place_is_the_inheritance_slot_selling_raises_the_gold_a_held_disassemble_takes_the_inventory_apart_and_the_kept_item_reaches_a_new_clan()
    {
        string shot = Path.Combine(work, "storage.png");
        string openScript = $"1 mouse=5,1075\n{Open} mouse=5,1075\n";
        string opened = Run("open", openScript, Open + Settle, shot);
        var layout = ElementRects.FromDump(opened);
        // The inheritance frame's gold inner rim, along the top of place 0 and not of place 1.
        var pixels = new ShotPixels(shot);
        Assert.True(GoldRim(pixels, layout.Of("StorageSlot0")) > 3 * GoldRim(pixels, layout.Of("StorageSlot1")) + 20,
            $"place 0 shows {GoldRim(pixels, layout.Of("StorageSlot0"))} rim pixels, place 1 {GoldRim(pixels, layout.Of("StorageSlot1"))}");

        var inventory = Items(opened, "playerItems");
        var heir = inventory.First(item => item.Rarity == "normal" && item.Type != "Artifact" && !item.Locked);
        int frame = Open + Settle;
        var script = new StringBuilder(openScript);
        // The heir onto place 0 (the hand takes what stood there), then the held item sold with the button.
        frame = Click(script, frame, layout, "InventorySlot" + heir.Place);
        frame = Click(script, frame, layout, "StorageSlot0");
        frame = Click(script, frame, layout, "SellButton");
        // The sell cursor on, a stored item sold with a click, the cursor off again.
        frame = Click(script, frame, layout, "SellButton");
        frame = Click(script, frame, layout, "StorageSlot5");
        frame = Click(script, frame, layout, "SellButton");
        // Two seconds on the disassemble button.
        var (dx, dy) = Flip(layout.Centre("DisassembleButton"));
        script.Append(CultureInfo.InvariantCulture, $"{frame} mouse={dx},{dy}\n{frame + 2} mouse={dx},{dy} button=Left\n{frame + 122} mouse={dx},{dy}\n{frame + 130} mouse=5,1075\n");
        frame += 130;
        string acted = Run("act", script.ToString(), frame + Settle);

        Assert.True(Gold(acted) > Gold(opened), $"gold {Gold(opened)} -> {Gold(acted)}");
        Assert.True(Mythril(acted) > Mythril(opened), $"mythril {Mythril(opened)} -> {Mythril(acted)}");
        Assert.All(Items(acted, "playerItems"), item => Assert.True(item.Locked || item.Type == "Consumable", $"{item.Title} was left"));
        Assert.Contains(Items(acted, "storageItems"), item => item.Place == 0 && item.Title == heir.Title);

        // The slot's rune-circle file keeps the heir; a new clan of the slot starts with it at place 0.
        using var game = new SaveRootManagers(Path.Combine(work, "act"));
        var circle = Circle(DevFixtures.Slot);
        Assert.Equal((heir.Title, heir.Rarity), (circle.inheritanceItem?.title, circle.inheritanceItem?.rarity));
        var main = MainManager.Instance!;
        GameContent.EnsureCreated();
        _ = new GameObject(nameof(ClanManager)).AddComponent<ClanManager>();
        main.ResetClan(true);
        Assert.Contains(main.storageItems, item => item.InventoryPosition == 0 && item.title == heir.Title && item.rarity == heir.Rarity);
    }

    private static RuneCircleManager Circle(int slot)
    {
        if (RuneDatabase.Instance is null)
            new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();
        var circle = RuneCircleManager.Instance ?? new GameObject(nameof(RuneCircleManager)).AddComponent<RuneCircleManager>();
        circle.Init(slot);
        return circle;
    }

    // Gold-coloured pixels in a band just inside the top edge of a place's frame.
    private static int GoldRim(ShotPixels pixels, (int X, int Y, int Width, int Height) rect) =>
        pixels.Count(rect.X + rect.Width / 6, rect.Y + 4, rect.Width * 2 / 3, rect.Height / 8, c => c.R > 180 && c.G > 120 && c.G < 210 && c.B < 90);

    private static int Click(StringBuilder script, int frame, ElementRects layout, string name)
    {
        var (x, y) = Flip(layout.Centre(name));
        script.Append(CultureInfo.InvariantCulture, $"{frame} mouse={x},{y}\n{frame + 2} mouse={x},{y} button=Left\n{frame + 4} mouse={x},{y}\n");
        return frame + 12;
    }

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static (int X, int Y) Flip((int X, int Y) at) => (at.X, 1080 - at.Y);

    private string Run(string name, string script, int frames, string? shot = null)
    {
        string root = Path.Combine(work, name);
        foreach (string file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        string input = Path.Combine(work, name + ".txt");
        string dump = Path.Combine(work, name + ".json");
        File.WriteAllText(input, script);
        var arguments = new List<string> { "--screen", "StorageScene", "--continue", "1", "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (shot is not null)
            arguments.AddRange(["--screenshot", shot]);
        ScriptedPace.Quicken(root);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = root }, [.. arguments]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return dump;
    }

    private static double Gold(string dump) => JsonNode.Parse(File.ReadAllText(dump))!["gold"]!.GetValue<double>();

    private static int Mythril(string dump) =>
        JsonNode.Parse(File.ReadAllText(dump))!["mythrilAmount"] is JsonObject pieces ? pieces.Sum(entry => entry.Value!.GetValue<int>()) : 0;

    private static List<(int Place, string Title, string Rarity, string Type, bool Locked)> Items(string dump, string list) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))![list]!.AsArray().Select(entry => (entry!["place"]!.GetValue<int>(),
            entry["item"]!["title"]!.GetValue<string>(), entry["item"]!["rarity"]!.GetValue<string>(),
            entry["item"]!["type"]!.GetValue<string>(), entry["item"]!["locked"]!.GetValue<bool>()))];
}
