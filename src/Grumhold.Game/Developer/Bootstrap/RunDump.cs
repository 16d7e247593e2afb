using System.Text.Json;
using System.Text.Json.Nodes;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The run state as one JSON document, for tests and review (the host writes it at exit when asked):
/// the scenes loaded, gold, level, the kind of battle chosen and its biome, the tutorial step, shop tier, retreat charges, season, the battle formation, the mythril by rarity, the clan and the tavern, the items with their places, the card
/// states and the player's settings, the rune circle's and the skill tree's state, and where each shown interface element lies in the window
/// (<see cref="UiElementRects"/>: left, top, width, height in pixels from the top-left corner) and which of
/// them holds the pad's selection, which of them a pointer click would reach (<c>clickable</c>), and what
/// the process holds (<c>memory</c>: managed bytes, collections, objects, routines and tweens). Records
/// are written in the save files' own form.
/// </summary>
public static class RunDump
{
    public static JsonObject Capture(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        var dump = new JsonObject
        {
            ["scenes"] = new JsonArray([.. core.Scenes.Loaded.Select(scene => (JsonNode?)JsonValue.Create(scene.Name))]),
        };
        if (MainManager.Instance is { } main)
        {
            dump["gold"] = main.GetCurrentGold();
            dump["level"] = main.level;
            // What the last battle chosen fights and where: a raid card's click shows here as its boss kind.
            dump["battleType"] = main.battleType.ToString();
            dump["biome"] = main.currentBiome.ToString();
            dump["tutorialNumber"] = main.tutorialNumber;
            dump["shopTier"] = main.shopTier;
            dump["retreatCharges"] = main.retreatCharges;
            dump["season"] = main.season;
            dump["beerExp"] = main.beerExp;
            dump["mythrilAmount"] = Node(main.mythrilAmount);
            dump["activeFormation"] = main.activeFormation.ToString();
            dump["playerDwarfs"] = Node(main.playerDwarfs);
            dump["tavernDwarfs"] = Node(main.tavernDwarfs);
            dump["playerItems"] = Placed(main.playerItems);
            dump["storageItems"] = Placed(main.storageItems);
            dump["mythrilAmount"] = Node(main.mythrilAmount);
            dump["cardStates"] = Node(main.cardStates.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value));
        }
        // The forge's mode as its label shows it, and what lies on its anvil and as its ingredients.
        if (ForgeScene.ForgeManager.Instance is { } forge)
        {
            dump["forge"] = new JsonObject
            {
                ["mode"] = forge.forgeMode.ToString(),
                ["modeText"] = forge.forgeModeText?.Text ?? "",
                ["anvil"] = forge.anvilItem?.item is { } anvil ? Node(anvil) : null,
                ["ingredients"] = new JsonArray([.. forge.Ingredients.Select(slot => slot?.item is { } item ? Node(item) : null)]),
                ["canNavigate"] = forge.CanNavigate(),
                ["preview"] = forge.anvilItem?.PreviewItem is { } preview ? Node(preview) : null,
                ["hammerTooltip"] = forge.hammerButton?.TooltipText ?? "",
                ["recipeBook"] = RecipeBook(forge.recipeInfoPanel),
                // The modifier cards while they are open: what each offers.
                ["cards"] = forge.upgradePanel?.GetComponent<ForgeScene.ModifierCardPanel>() is { } panel && forge.upgradePanel.ActiveInHierarchy
                    ? new JsonArray([.. panel.cards.OfType<ForgeScene.ModifierCard>().Select(card => (JsonNode)new JsonObject
                    {
                        ["modifier"] = card.ModIdentifier,
                        ["value"] = card.ModValue,
                        ["mythic"] = card.IsMythicModifier,
                        ["ready"] = card.ActionAllowed,
                    })])
                    : null,
            };
        }
        if (SaveDataManager.Instance is { } save)
            dump["settings"] = Node(save.playerSettings);
        // The rune circle's gems and owned runes, the rune each slot holds (on the open circle's board,
        // else as last saved) and the saved loadouts' names; the skill tree's points and levels (the open tree's, else as last saved).
        if (RuneCircleManager.Instance is { } runes)
        {
            // Optional: the board exists only while the rune circle is the screen in front; else the saved slots stand.
            var board = RuneCircleScene.RuneCircle.Instance?.RuneUpgradeButtons.ToDictionary(node => node.id, node => node.runeSlot?.rune);
            dump["runeCircle"] = new JsonObject
            {
                ["gems"] = runes.gems,
                ["owned"] = new JsonArray([.. runes.inventoryRunes.Select(rune => (JsonNode?)JsonValue.Create(rune.title))]),
                ["placed"] = new JsonObject((board ?? runes.activeRunes.ToDictionary(entry => entry.Key, entry => entry.Value))
                    .Where(entry => entry.Value is not null)
                    .Select(entry => KeyValuePair.Create(entry.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), (JsonNode?)JsonValue.Create(entry.Value!.title)))),
                ["loadouts"] = SaveDataManager.Instance is { } store ? new JsonArray([.. store.GetRuneCircleLoadoutNames().Select(name => (JsonNode?)JsonValue.Create(name))]) : null,
            };
        }
        if (SkillTreeManager.Instance is { } skills)
        {
            dump["skillTree"] = new JsonObject
            {
                ["available"] = skills.availableSkillPoints,
                ["invested"] = skills.investedSkillPoints,
                // Optional: the tree exists only while the skill tree is open; else its saved levels stand.
                ["levels"] = new JsonObject((SkillTree.Instance?.skills.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.curLevel)) ?? skills.skillData)
                    .Where(entry => entry.Value > 0)
                    .Select(entry => KeyValuePair.Create(entry.Key.ToString(), (JsonNode?)JsonValue.Create(entry.Value)))),
            };
        }
        // Last, as read from the final layout: a window test clicks an element by name at these pixels.
        dump["elements"] = UiElementRects.Capture();
        dump["selected"] = UiElementRects.Selected();
        dump["clickable"] = UiElementRects.Clickable();
        dump["memory"] = Memory(core);
        return dump;
    }

    // What the process holds, cheaply: a long session samples it while the game goes on (no collection is forced).
    private static JsonObject Memory(EngineCore core) => new()
    {
        ["managedBytes"] = GC.GetTotalMemory(forceFullCollection: false),
        ["heapBytes"] = GC.GetGCMemoryInfo().HeapSizeBytes,
        ["collections"] = new JsonArray(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)),
        ["objects"] = GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count,
        ["routines"] = core.Routines.Count,
        ["tweens"] = core.GetSystem<Engine.Tweens.TweenSystem>()?.RunningCount ?? 0,
    };

    /// <summary>
    /// Writes the dump; a path that cannot be written is logged, never thrown at the closing game. The file is
    /// replaced whole, so a driver reading it while the game runs never sees half a dump.
    /// </summary>
    public static bool Write(EngineCore core, string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            string written = path + ".writing";
            File.WriteAllText(written, Capture(core).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(written, path, overwrite: true);
            Log.Info("Run written: " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Could not write the run to " + path + ": " + e.Message);
            return false;
        }
    }

    // The recipe book when open: its page and each entry's result with whether it shows as a silhouette.
    private static JsonObject? RecipeBook(ForgeScene.RecipeInfoPanel? book) => book is { GameObject.ActiveInHierarchy: true }
        ? new JsonObject
        {
            ["page"] = book.infoSite,
            ["entries"] = new JsonArray([.. book.Entries.Select(entry => (JsonNode?)new JsonObject
            {
                ["result"] = entry.resultItem?.item?.title,
                ["shadow"] = entry.resultItem?.IsShadow ?? false,
            })]),
        }
        : null;

    // The save's writer takes fields only, so an item and its place are put together here.
    private static JsonArray Placed(IEnumerable<Item> items) =>
        new([.. items.Select(item => (JsonNode?)new JsonObject { ["place"] = item.inventoryPosition, ["item"] = Node(item) })]);

    private static JsonNode? Node<T>(T value) => JsonNode.Parse(SaveJson.Serialize(value));
}
