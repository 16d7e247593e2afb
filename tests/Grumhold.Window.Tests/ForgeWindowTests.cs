using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The forge in the real window, over the forge fixture's run (the midrun road with the forge open, an
/// unlocked epic item, a legendary Arkenstone and some mythril): its hotkey opens it; the epic item
/// dragged into an ingredient slot sets the mode to breaking down; the hammer plays the animation, which
/// holds the player in the hall, and leaves the item's plain copy on the anvil and its pieces in the
/// mythril; the Arkenstone on the anvil is struck to mythic.
/// </summary>
public sealed class ForgeWindowTests : IDisposable
{
    private const int Open = 120;
    private const int Settle = 120;

    private readonly ForgeFixture hall = new();

    public void Dispose() => hall.Dispose();

    [Fact]
    public void The_hotkey_opens_the_forge_where_an_epic_item_breaks_down_behind_the_animation_and_the_arkenstone_turns_mythic()
    {
        string openScript = $"1 mouse=5,1075\n{Open} mouse=5,1075 key=Alpha5\n{Open + 2} mouse=5,1075\n";
        string shot = hall.PathOf("forge.png");
        var opened = Run("open", openScript, Open + Settle, shot);
        Assert.Equal(["EventScene", "ForgeScene"], Scenes(opened));
        Assert.Equal(DevFixtures.ForgeGoodMythril, Mythril(opened)["good"]);
        Assert.True(new FileInfo(shot).Length > 0);
        var layout = ElementRects.FromDump(opened);
        int epicPlace = DevFixtures.MidrunInventoryItems;

        int frame = Open + Settle;
        string placed = openScript + Drag(frame, layout, "InventorySlot" + epicPlace, "IngredientItem1");
        var ready = Run("placed", placed, frame + 60);
        var forge = Forge(ready);
        Assert.Equal("disassemble", forge["mode"]!.GetValue<string>());
        Assert.Equal("Disassemble", forge["modeText"]!.GetValue<string>());
        Assert.Equal("epic", forge["ingredients"]![0]!["rarity"]!.GetValue<string>());

        // The hammer, then the inventory's key while the hammer swings: the hall stays.
        int strike = frame + 60;
        string struck = placed + Click(strike, layout, "HammerButton") + $"{strike + 20} mouse=5,1075 key=Alpha6\n{strike + 22} mouse=5,1075\n";
        string animationShot = hall.PathOf("forge-animation.png");
        var during = Run("during", struck, strike + 40, animationShot);
        Assert.Equal(["EventScene", "ForgeScene"], Scenes(during));
        Assert.False(Forge(during)["canNavigate"]!.GetValue<bool>());
        ElementRects.FromDump(during).Of("AnimationPanel");
        Assert.True(new FileInfo(animationShot).Length > 0);

        var after = Run("after", struck, strike + 260);
        Assert.Equal(["EventScene", "ForgeScene"], Scenes(after));
        var done = Forge(after);
        Assert.Equal(("normal", DevFixtures.ForgeEpicTitle), (done["anvil"]!["rarity"]!.GetValue<string>(), done["anvil"]!["title"]!.GetValue<string>()));
        Assert.Equal(3, Mythril(after).Values.Sum() - Mythril(opened).Values.Sum());
        Assert.DoesNotContain(Items(after), item => item.Rarity == "epic" && item.Title == DevFixtures.ForgeEpicTitle);
        ElementRects.FromDump(after).Of("MythrilPanel/MythrilItem");

        // The Arkenstone struck on the anvil: mythic at once, no cards.
        string upgrade = openScript + Drag(frame, layout, "InventorySlot" + (epicPlace + 1), "AnvilItem") + Click(strike, layout, "HammerButton");
        var upgraded = Run("upgrade", upgrade, strike + 260);
        Assert.Contains(Items(upgraded), item => item.Title == DevFixtures.ForgeArtifactTitle && item.Rarity == "mythic");
    }

    private static string Click(int frame, ElementRects layout, string name) => ForgeScript.Click(frame, layout, name);

    private static string Drag(int frame, ElementRects layout, string from, string to) => ForgeScript.Drag(frame, layout, from, to);

    private string Run(string name, string script, int frames, string? shot = null) =>
        hall.Run(name, script, frames, shot, "--screen", "EventScene", "--continue", "1");

    private static JsonNode Root(string dump) => JsonNode.Parse(File.ReadAllText(dump))!;

    private static string[] Scenes(string dump) => [.. Root(dump)["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];

    private static JsonObject Forge(string dump) => Root(dump)["forge"]!.AsObject();

    private static Dictionary<string, int> Mythril(string dump) =>
        Root(dump)["mythrilAmount"]!.AsObject().ToDictionary(entry => entry.Key, entry => entry.Value!.GetValue<int>());

    private static List<(string Title, string Rarity)> Items(string dump) =>
        [.. Root(dump)["playerItems"]!.AsArray().Select(entry => (entry!["item"]!["title"]!.GetValue<string>(), entry["item"]!["rarity"]!.GetValue<string>()))];
}
