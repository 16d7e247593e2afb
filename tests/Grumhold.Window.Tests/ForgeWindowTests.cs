using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The forge in the real window, over the forge fixture's run (the midrun road with the forge open, an
/// unlocked epic item, a legendary Arkenstone and some mythril): its hotkey opens it; the epic item
/// dragged into an ingredient slot sets the mode to breaking down; the hammer plays the animation, which
/// holds the player in the hall, and leaves the item's plain copy on the anvil and its pieces in the
/// mythril; the Arkenstone on the anvil is struck to mythic. The rare weapon struck on the anvil flips in
/// three modifier cards, and the one clicked makes it epic with its modifier.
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

    [Fact]
    public void The_hammer_on_a_rare_weapon_flips_in_three_cards_and_the_one_clicked_makes_it_epic_with_its_modifier()
    {
        string openScript = $"1 mouse=5,1075\n{Open} mouse=5,1075 key=Alpha5\n{Open + 2} mouse=5,1075\n";
        // Its three rare pieces and the gold are the fixture's.
        var opened = Run("open", openScript, Open + Settle);
        var layout = ElementRects.FromDump(opened);
        int frame = Open + Settle;
        int strike = frame + 60;
        string struck = openScript + Drag(frame, layout, "InventorySlot" + (DevFixtures.MidrunInventoryItems + 2), "AnvilItem") + Click(strike, layout, "HammerButton");

        string shot = hall.PathOf("forge-cards.png");
        var shown = Run("cards", struck, strike + 90, shot);
        Assert.True(new FileInfo(shot).Length > 0);
        var forge = Forge(shown);
        var weapon = forge["anvil"]!;
        Assert.Equal((DevFixtures.ForgeRareWeaponTitle, "rare"), (weapon["title"]!.GetValue<string>(), weapon["rarity"]!.GetValue<string>()));
        Assert.False(forge["canNavigate"]!.GetValue<bool>());
        var cards = forge["cards"]!.AsArray();
        Assert.Equal(3, cards.Count);
        Assert.All(cards, card => Assert.True(card!["ready"]!.GetValue<bool>() && card["modifier"] is not null && !card["mythic"]!.GetValue<bool>()));
        var cardLayout = ElementRects.FromDump(shown);
        foreach (int number in new[] { 1, 2, 3 })
            cardLayout.Of("ModifierCard" + number);
        cardLayout.Of("ReforgeButton");
        cardLayout.Of("IconCancelForge");

        string key = cards[1]!["modifier"]!.GetValue<string>();
        int value = cards[1]!["value"]!.GetValue<int>();
        int had = weapon["statModifiers"]?[key]?.GetValue<int>() ?? 0;
        int pick = strike + 90;
        var after = Run("chosen", struck + Click(pick, cardLayout, "ModifierCard2"), pick + 200);
        var done = Forge(after);
        Assert.True(done["cards"] is null, "the cards are put away");
        Assert.True(done["canNavigate"]!.GetValue<bool>());
        var epic = done["anvil"]!;
        Assert.Equal((DevFixtures.ForgeRareWeaponTitle, "epic"), (epic["title"]!.GetValue<string>(), epic["rarity"]!.GetValue<string>()));
        Assert.Equal(had + value, epic["statModifiers"]![key]!.GetValue<int>());
        Assert.Equal(0, Mythril(after)["rare"]);
        Assert.Contains(Items(after), item => item == (DevFixtures.ForgeRareWeaponTitle, "epic"));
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
