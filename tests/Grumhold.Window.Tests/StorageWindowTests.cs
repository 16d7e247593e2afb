/*
 * Plays the storage hall through scripted keys and pointer moves in a launched host and checks the
 * item lists in the dump of each run. The first run opens the hall and yields the layout; the
 * later ones replay the same opening script and add a page turn, a drag or a sort from frame 240
 * on. Because Run starts each from a fresh copy of the fixture, the actions don't build on one
 * another, and the layout and items of the first run serve as the starting state for the others.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The storage hall in the real window, over the midrun fixture's run (ten inventory and 25 stored
/// items): its hotkey opens it on page 1 of 10 with 20 items shown, the next-page button shows the other
/// five, an item dragged from the storage onto an empty inventory place joins the inventory there, and
/// a sort of every page by rarity (with the storage key held) puts the rarest item first.
/// </summary>
public sealed class StorageWindowTests : IDisposable
{
    /// <summary>
    /// The hotkey goes down at this frame; Settle is the wait after an action before the next step
    /// or the dump, so the hall is used from frame 120 + 120 = 240.
    /// </summary>
    private const int Open = 120;
    private const int Settle = 120;

    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-storage-{Guid.NewGuid():N}");
    /// <summary>
    /// Launches work on copies of this folder, so it must stay unchanged after the constructor.
    /// </summary>
    private readonly string fixture;

    public StorageWindowTests()
    {
        fixture = Path.Combine(work, "fixture");
        DevFixtures.Write(DevFixtures.Midrun, fixture, Repository.Assets);
    }

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void The_hotkey_opens_page_1_the_arrow_shows_the_rest_a_drag_moves_an_item_across_and_a_sort_of_all_pages_puts_the_rarest_first()
    {
        // The pointer rests 5 pixels from the left and, as script y counts upwards, 1080 - 1075 =
        // 5 from the top.
        string openScript = $"1 mouse=5,1075\n{Open} mouse=5,1075 key=Alpha4\n{Open + 2} mouse=5,1075\n";
        string shot = Path.Combine(work, "storage.png");
        var opened = Run("open", openScript, Open + Settle, shot);
        Assert.Equal(["EventScene", "StorageScene"], Scenes(opened));
        var stored = Items(opened, "storageItems");
        Assert.Equal(DevFixtures.MidrunStoredItems, stored.Count);
        Assert.Equal(Enumerable.Range(0, 20), stored.Where(p => p.Place >= 0).Select(p => p.Place).Order());
        // A negative place marks a stored item whose page hasn't been shown yet.
        Assert.Equal(5, stored.Count(p => p.Place < 0));
        Assert.True(new FileInfo(shot).Length > 0);
        var layout = ElementRects.FromDump(opened);

        int frame = Open + Settle;
        string next = openScript + Click(frame, layout, "NextPage");
        var turned = Run("next", next, frame + Settle);
        // Turning the page gives the other five places 20 to 24, while the first page's items keep
        // 0 to 19.
        Assert.Equal(Enumerable.Range(0, 25), Items(turned, "storageItems").Select(p => p.Place).Order());

        var (fx, fy) = Flip(layout.Centre("StorageSlot0"));
        var (tx, ty) = Flip(layout.Centre("InventorySlot15"));
        var drag = new System.Text.StringBuilder(openScript);
        // The button stays down through four quarter steps at frames 244 to 250 and is released on
        // the target at 254. Multiplying before dividing makes the last step land exactly: from x
        // 1000 to 601 the steps are 901, 801, 701 and 601.
        drag.Append(CultureInfo.InvariantCulture, $"{frame} mouse={fx},{fy}\n{frame + 2} mouse={fx},{fy} button=Left\n");
        for (int i = 1; i <= 4; i++)
            drag.Append(CultureInfo.InvariantCulture, $"{frame + 2 + 2 * i} mouse={fx + (tx - fx) * i / 4},{fy + (ty - fy) * i / 4} button=Left\n");
        drag.Append(CultureInfo.InvariantCulture, $"{frame + 14} mouse={tx},{ty}\n{frame + 20} mouse=5,1075\n");
        string movedTitle = Items(opened, "storageItems").Single(p => p.Place == 0).Title;
        var dragged = Run("drag", drag.ToString(), frame + Settle);
        var inventory = Items(dragged, "playerItems");
        Assert.Contains(inventory, p => p.Place == 15 && p.Title == movedTitle);
        // One fewer in storage shows that the item was moved, not copied.
        Assert.Equal(DevFixtures.MidrunStoredItems - 1, Items(dragged, "storageItems").Count);

        // Sort, then Rarity with Shift held: every page, the rarest first.
        string sort = openScript + Click(frame, layout, "SortButtonRarity", "key=LeftShift");
        var sorted = Items(Run("sort", sort, frame + Settle), "storageItems");
        // The maximum covers the items of the unshown page too, so a sort of the first page alone
        // fails if the rarest item lies beyond it.
        int rarest = sorted.Max(p => Rank(p.Rarity));
        Assert.Equal(rarest, Rank(sorted.Single(p => p.Place == 0).Rarity));
    }

    private static readonly string[] Rarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>
    /// Position in the list from lowest to highest, so "epic" gives 3; an unknown rarity gives -1
    /// and ranks below "normal".
    /// </summary>
    private static int Rank(string rarity) => Array.IndexOf(Rarities, rarity);

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static (int X, int Y) Flip((int X, int Y) at) => (at.X, 1080 - at.Y);

    /// <summary>
    /// The held key is repeated on the move, press and release lines, and is let go on the last
    /// line, 8 frames after the start.
    /// </summary>
    private static string Click(int frame, ElementRects layout, string name, string held = "")
    {
        var (x, y) = Flip(layout.Centre(name));
        return string.Create(CultureInfo.InvariantCulture,
            $"{frame} mouse={x},{y} {held}\n{frame + 2} mouse={x},{y} button=Left {held}\n{frame + 4} mouse={x},{y} {held}\n{frame + 8} mouse=5,1075\n");
    }

    /// <summary>
    /// Each name may be used once per test: it names the save folder, the script and the dump, and
    /// File.Copy throws on an existing file. Returns the dump's path after checking that the host
    /// exited with 0.
    /// </summary>
    private string Run(string name, string script, int frames, string? shot = null)
    {
        string root = Path.Combine(work, name);
        foreach (string file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        ScriptedPace.Quicken(root);
        string input = Path.Combine(work, name + ".txt");
        string dump = Path.Combine(work, name + ".json");
        File.WriteAllText(input, script);
        var arguments = new List<string> { "--screen", "EventScene", "--continue", "1", "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (shot is not null)
            arguments.AddRange(["--screenshot", shot]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = root }, [.. arguments]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return dump;
    }

    private static string[] Scenes(string dump) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))!["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];

    private static List<(int Place, string Title, string Rarity)> Items(string dump, string list) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))![list]!.AsArray().Select(entry =>
            (entry!["place"]!.GetValue<int>(), entry["item"]!["title"]!.GetValue<string>(), entry["item"]!["rarity"]!.GetValue<string>()))];
}
