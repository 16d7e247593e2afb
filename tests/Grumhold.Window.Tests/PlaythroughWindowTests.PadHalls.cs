using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Window.Tests;

public sealed partial class PlaythroughWindowTests
{
    private const int PadHallBeer = 5000;

    /// <summary>
    /// The forge fixture's run on an account that has earned every hall, with gems for the rune circle,
    /// the loadouts open, beer in the tavern's barrel and a brawl of one dummy.
    /// </summary>
    private static string PadHallSaves(string saves, out int gems, out int strength)
    {
        DevFixtures.Write(DevFixtures.Forge, saves, Repository.Assets);
        using var account = new SaveRootManagers(saves);
        foreach (bool backup in new[] { false, true })
        {
            var run = account.Save.GetGameData(DevFixtures.Slot, backup);
            run.beerExp = PadHallBeer;
            run.UpdateStateValue();
            account.Save.SaveGameData(DevFixtures.Slot, run, backup);
        }
        var global = account.Save.globalData;
        foreach (var hall in new[] { HallTable.Forge, HallTable.Storage, HallTable.Tavern, HallTable.RuneCircle, HallTable.Formation })
        {
            if (!global.unlockedHalls.Contains(hall.Id!))
                global.unlockedHalls.Add(hall.Id!);
        }
        if (!global.unlockedFunctionalities.Contains(LoadoutVisibility.Functionality))
            global.unlockedFunctionalities.Add(LoadoutVisibility.Functionality);
        global.gems += 2000;
        gems = global.gems;
        strength = account.Save.GetSlotRuneData(DevFixtures.Slot, false, "").runeArmInvestments.GetValueOrDefault(RuneArmProperty.Strength);
        account.Save.SaveGlobalData(false);
        account.Save.SaveGlobalData(true);
        account.Save.playerSettings.brawlTargets = 1;
        account.Save.SavePlayerSettings(false);
        return saves;
    }

    /// <summary>
    /// The halls by the pad alone, on the forge fixture's run: an item bought on the map's item deck and
    /// worn, three helmets joined by the forge's recipe, an item stored and taken back, a dwarf sent to
    /// the tavern and back and given a beer, a brawl fought to its results, a volume moved in the pause
    /// menu's settings, its way to the title, and the title's language list opened and closed.
    /// </summary>
    private void PadTheHalls()
    {
        string saves = PadHallSaves(Path.Combine(dir, "pad-hall-saves"), out int gems, out int strength);
        using var game = LiveHost.Start(Path.Combine(dir, "pad-halls"), saves, byPad: true);
        var pad = new PadPlayer(game);
        var shots = new Player(game);
        pad.Choose("StartButton");
        pad.Choose("Banner1/Buttons/SelectClanButton");
        var map = MapAlone(game);

        // The first item card bought, then the triggers past the recruit deck to the inventory.
        int gold = Gold(map), items = map["playerItems"]!.AsArray().Count;
        PadUntil(game, () => pad.Choose("CardDeckItems/Card1"), look => Gold(look) < gold && look["playerItems"]!.AsArray().Count == items + 1, "the item bought");
        string bought = (string)game.Look()["playerItems"]!.AsArray()[^1]!["item"]!["title"]!;
        shots.Picture("play-pad-map", "CardDeckItems/Card1");
        Trigger(game, look => LiveHost.Shows(look, "Inventory"));
        game.WaitForSettled("InventoryPanel/ItemSlot");

        // Picked up where it lies and worn by the first dwarf; B puts the item it replaces into the grid.
        pad.Choose(SlotName(PlaceOf(game.Look(), bought)));
        PadUntil(game, () => pad.Choose("CharacterPanel/DwarfCard"), look => Wears(look, 0, bought), "the bought item worn");
        game.Pad("pad=B", restFrames: 20);
        game.WaitFor("the replaced item in the grid", look => look["playerItems"]!.AsArray().All(i => (int)i!["place"]! >= 0));
        shots.Picture("play-pad-inventory", "CharacterPanel/DwarfCard");

        // The formation hall from the button beside the cards (left of the first card), Phalanx chosen, B back.
        pad.Choose("CharacterPanel/DwarfCard", press: false);
        PadUntil(game, () => pad.Choose("IconFormationInventory"), look => LiveHost.Shows(look, "FormationScene"), "the formation hall");
        PadUntil(game, () => pad.Choose("ActiveFormationGroup/Phalanx"), look => (string?)look["activeFormation"] == "Phalanx", "Phalanx chosen");
        shots.Picture("play-pad-formation", "ActiveFormationGroup/Phalanx");
        PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !LiveHost.Shows(look, "FormationScene") && LiveHost.Shows(look, "Inventory"), "the inventory again");

        // The rune circle the same way: Y buys a point of the strength arm with a gem; left of the board
        // lies its button column; B back to the inventory.
        pad.Choose("CharacterPanel/DwarfCard", press: false);
        PadUntil(game, () => pad.Choose("IconRuneCircleInventory"), look => LiveHost.Shows(look, "RuneCircleScene"), "the rune circle");
        pad.Choose("Board/RuneArmStrength", press: false);
        game.Pad("pad=Y", restFrames: 30);
        pad.Choose("RuneCircleSceneCanvas/ButtonBuyRunes", press: false);
        shots.Picture("play-pad-runes", "RuneCircleSceneCanvas/ButtonBuyRunes");
        PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !LiveHost.Shows(look, "RuneCircleScene") && LiveHost.Shows(look, "Inventory"), "the inventory after the circle");

        // The forge: the rare weapon picked up, up from the panel to the anvil and put there, the hammer
        // struck and the middle one of its modifier cards taken, which makes the weapon epic.
        Trigger(game, look => LiveHost.Shows(look, "ForgeScene"));
        pad.Choose(ForgeSlot(PlaceOf(game.Look(), DevFixtures.ForgeRareWeaponTitle)));
        game.WaitFor("the weapon in the hand", look => look["playerItems"]!.AsArray().Any(i => (string?)i!["item"]!["title"] == DevFixtures.ForgeRareWeaponTitle && (int)i["place"]! < 0));
        PadUntil(game, () => pad.Choose("ForgePanel/AnvilItem"), look => (string?)look["forge"]?["anvil"]?["title"] == DevFixtures.ForgeRareWeaponTitle, "the weapon on the anvil");
        PadUntil(game, () => pad.Choose("ForgePanel/HammerButton"), look => look["forge"]!["cards"] is JsonArray { Count: 3 }, "the modifier cards");
        shots.Picture("play-pad-forge", "ModifierCard2");
        PadUntil(game, () => pad.Choose("ModifierCard2"), look => look["playerItems"]!.AsArray().Any(i => (string?)i!["item"]!["title"] == DevFixtures.ForgeRareWeaponTitle && (string?)i["item"]!["rarity"] == "epic"), "the weapon made epic");
        game.WaitFor("the hammer's swing over", look => look["forge"]!["canNavigate"]!.GetValue<bool>());

        // The storage: the inventory's first item stored by Y, the page it went to turned by the shoulder, and back by Y.
        Trigger(game, look => LiveHost.Shows(look, "StorageScene"));
        var opened = game.Look();
        int stored = opened["storageItems"]!.AsArray().Count;
        string first = (string)opened["playerItems"]!.AsArray().First(i => (int)i!["place"]! == 0)!["item"]!["title"]!;
        pad.Choose("StorageCanvas/InventoryPanel/InventorySlot0", press: false);
        PadUntil(game, () => game.Pad("pad=Y", restFrames: 20), look => look["storageItems"]!.AsArray().Count == stored + 1, "the item in the storage");
        for (int page = 0; page < stored / StoragePage; page++)
            game.Pad("pad=RightShoulder", restFrames: 20);
        string place = "StoragePanel/Slots/StorageSlot" + (stored % StoragePage).ToString(System.Globalization.CultureInfo.InvariantCulture);
        shots.Picture("play-pad-storage", place);
        pad.Choose(place, press: false);
        PadUntil(game, () => game.Pad("pad=Y", restFrames: 20), look => look["storageItems"]!.AsArray().Count == stored
            && look["playerItems"]!.AsArray().Any(i => (int)i!["place"]! >= 0 && (string?)i["item"]!["title"] == first), "the item back in the inventory");

        // The tavern: the second dwarf to a free card of the reserve and back, then a beer poured for it.
        Trigger(game, look => LiveHost.Shows(look, "TavernScene"));
        const string clanCard = "CharacterPanel/DwarfCard#2", tavernCard = "TavernPanel/DwarfCard#6";
        int resting = game.Look()["tavernDwarfs"]!.AsArray().Count;
        pad.Choose(clanCard);
        PadUntil(game, () => pad.Choose(tavernCard), look => look["tavernDwarfs"]!.AsArray().Count == resting + 1, "the dwarf in the tavern");
        shots.Picture("play-pad-tavern", tavernCard);
        pad.Choose(tavernCard);
        PadUntil(game, () => pad.Choose(clanCard), look => look["tavernDwarfs"]!.AsArray().Count == resting, "the dwarf back in the clan");
        var sober = game.Look();
        int levels = Levels(sober), beer = sober["beerExp"]!.GetValue<int>();
        pad.Choose("ButtonExpBeer1");
        PadUntil(game, () => pad.Choose(clanCard), look => Levels(look) == levels + 1 && look["beerExp"]!.GetValue<int>() < beer, "a level from the beer");

        // The brawl: sped up by the shoulder, given up by Y held (its retreat), and its results left by A.
        PadUntil(game, () => pad.Choose("ButtonBrawlTavern"), look => LiveHost.Shows(look, "Battlefield"), "the brawl");
        game.WaitFor("the brawl's battle", look => (string?)look["battleType"] == "Brawl" && LiveHost.Elements(look).Select(e => e.Key).Any(k => k.EndsWith("/ButtonRetreat", StringComparison.Ordinal)));
        for (int i = 0; i < 3; i++)
            game.Pad("pad=RightShoulder", restFrames: 20);
        shots.Picture("play-pad-brawl", "OrderButtons/ButtonRetreat");
        PadUntil(game, () => game.Pad("pad=Y", holdFrames: 120, restFrames: 30), look => LiveHost.Shows(look, "ResultScene"), "the brawl's results");
        game.WaitForSettled("ButtonExitResults");
        PadUntil(game, () => game.Pad("pad=A", restFrames: 60), look => LiveHost.Shows(look, "EventScene") && look["scenes"]!.AsArray().Count == 1, "the map after the brawl");
        Assert.Equal(Levels(game.Look()), levels + 1);

        // Start opens the pause menu; its settings' music volume moved by the d-pad, then B twice back to the map.
        MapAlone(game);
        PadUntil(game, () => game.Pad("pad=Start", restFrames: 30), look => LiveHost.Shows(look, "PauseMenu"), "the pause menu");
        pad.Choose("MenuButtons/OpenSettingsButton");
        pad.Choose("Sections/AudioSectionButton");
        double music = game.Look()["settings"]!["volumeMusic"]!.GetValue<double>();
        pad.Choose("AudioPanel/MusicVolume/Slider", press: false);
        for (int i = 0; i < 3; i++)
            game.Pad(music < 0.5 ? "pad=DPadRight" : "pad=DPadLeft", restFrames: 20);
        game.WaitFor("the music volume moved", look => Math.Abs(look["settings"]!["volumeMusic"]!.GetValue<double>() - music) > 0.2);
        shots.Picture("play-pad-settings", "AudioPanel/MusicVolume/Slider");
        // B steps back to the sections, whose column goes round through the close and save buttons.
        PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => ((string?)look["selected"])?.Contains("/Sections/", StringComparison.Ordinal) == true, "the sections");
        for (int up = 0; up < 12 && ((string?)game.Look()["selected"])?.EndsWith("/SaveSettingsButton", StringComparison.Ordinal) != true; up++)
            game.Pad("pad=DPadUp", restFrames: 20);
        pad.Choose("SettingsWindow/SaveSettingsButton");
        PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !LiveHost.Shows(look, "PauseMenu"), "the settings and the menu closed");

        // The menu's way to the title.
        PadUntil(game, () => game.Pad("pad=Start", restFrames: 30), look => LiveHost.Shows(look, "PauseMenu"), "the pause menu again");
        PadUntil(game, () => pad.Choose("MenuButtons/ReturnToMainButton"), look => LiveHost.Shows(look, "TitleScene") && look["scenes"]!.AsArray().Count == 1, "the title");

        // Over the title the settings' language row opens its list on A, and B closes the list alone.
        pad.Choose("RoundButtons/SettingsButton");
        pad.Choose("GamePanel/LanguageSetting");
        game.WaitFor("the language list", look => LiveHost.Elements(look).Select(e => e.Key).Any(k => k.StartsWith("Dropdown List/Item 0", StringComparison.Ordinal)));
        shots.Picture("play-pad-language", "Dropdown List/Item 0: English");
        game.Pad("pad=B", restFrames: 30);
        var closed = game.WaitFor("the list closed", look => !LiveHost.Elements(look).Select(e => e.Key).Any(k => k.StartsWith("Dropdown List", StringComparison.Ordinal)));
        Assert.True(LiveHost.Shows(closed, "PauseMenu"));
        Assert.Equal("en", (string?)closed["settings"]!["language"]);
        Assert.Equal(0, game.Stop());

        // What the halls left is in the saves: the arm's point bought with a gem, the music's volume.
        using var saved = new SaveRootManagers(saves);
        Assert.Equal(gems - 1, saved.Save.globalData.gems);
        Assert.Equal(strength + 1, saved.Save.GetSlotRuneData(DevFixtures.Slot, false, "").runeArmInvestments.GetValueOrDefault(RuneArmProperty.Strength));
        Assert.True(Math.Abs(saved.Save.playerSettings.volumeMusic - music) > 0.2, $"music volume saved {saved.Save.playerSettings.volumeMusic}, was {music}");
    }

    /// <summary>
    /// The rune circle with its whole board bought (the loadouts fixture), from the clan screen's banner:
    /// an empty slot opened by A, a rune not owned yet chosen, its first variation bought through the
    /// question and placed in the slot, and the circle left by B.
    /// </summary>
    private void PadTheRunes()
    {
        string saves = Path.Combine(dir, "pad-rune-saves");
        DevFixtures.Write(DevFixtures.Loadouts, saves, Repository.Assets);
        int gems;
        using (var account = new SaveRootManagers(saves))
            gems = account.Save.globalData.gems;
        using (var game = LiveHost.Start(Path.Combine(dir, "pad-runes"), saves, byPad: true))
        {
            var pad = new PadPlayer(game);
            var shots = new Player(game);
            pad.Choose("StartButton");
            PadUntil(game, () => pad.Choose("Banner1/Buttons/RunesClanButton"), look => LiveHost.Shows(look, "RuneCircleScene"), "the rune circle");
            PadUntil(game, () => pad.Choose("Board/RuneNode2/RuneSlot2"), look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune4", StringComparison.Ordinal)), "the slot's choice");
            PadUntil(game, () => pad.Choose("RunePanel/SelectableRune4"), look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("RuneSelectionPanel/VariationsBackButton", StringComparison.Ordinal)), "the rune's variations");
            PadUntil(game, () => pad.Choose("RunePanel/SelectableRune0"), look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("BuyRunePopout/ConfirmButton", StringComparison.Ordinal)), "the price asked");
            shots.Picture("play-pad-rune-buy", "BuyRunePopout/ConfirmButton");
            PadUntil(game, () => pad.Choose("BuyRunePopout/ConfirmButton"), look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("BuyRunePopout/ConfirmButton", StringComparison.Ordinal)), "the rune bought");
            // The bought variation placed: the choice steps back from the variations to the runes.
            PadUntil(game, () => pad.Choose("RunePanel/SelectableRune0"), look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("RuneSelectionPanel/VariationsBackButton", StringComparison.Ordinal)), "the rune placed");
            PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune0", StringComparison.Ordinal)), "the choice closed");
            shots.Picture("play-pad-rune-placed", "Board/RuneNode2/RuneSlot2");
            // The loadout saved: down the button column to the loadouts, their save row, and the name the pad is given.
            PadUntil(game, () => pad.Choose("LoadoutVisibility"), look => Shown(look, "SAVE_RUNE_CIRCLE_LOADOUT"), "the loadout options");
            PadUntil(game, () => pad.Choose("SAVE_RUNE_CIRCLE_LOADOUT"), look => Shown(look, "SaveNamePopout/SaveNameOkButton"), "the name asked");
            shots.Picture("play-pad-rune-loadout", "SaveNamePopout/SaveNameOkButton");
            PadUntil(game, () => pad.Choose("SaveNamePopout/SaveNameOkButton"), look => Loadouts(look).Contains("Loadout 1"), "the loadout saved");
            PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !Shown(look, "SAVE_RUNE_CIRCLE_LOADOUT"), "the options closed");
            PadUntil(game, () => game.Pad("pad=B", restFrames: 30), look => !LiveHost.Shows(look, "RuneCircleScene"), "the circle left");
            Assert.Equal(0, game.Stop());
        }
        using var saved = new SaveRootManagers(saves);
        var circle = saved.Save.GetSlotRuneData(DevFixtures.Slot, false, "");
        Assert.True(saved.Save.globalData.gems < gems, $"gems {saved.Save.globalData.gems}, were {gems}");
        Assert.NotNull(circle.activeRunes.GetValueOrDefault(2));
        // The bought rune is the last the account owns, and it is the one in the slot.
        Assert.Equal(circle.inventoryRunes[^1]!.title, circle.activeRunes[2]!.title);
        Assert.Contains("Loadout 1", saved.Save.GetRuneCircleLoadoutNames());
    }

    private const int StoragePage = 20;

    private static string[] Loadouts(JsonObject look) =>
        look["runeCircle"]?["loadouts"] is JsonArray names ? [.. names.Select(n => (string?)n ?? "")] : [];

    private static int Gold(JsonObject look) => (int)look["gold"]!.GetValue<double>();

    private static int Levels(JsonObject look) => look["playerDwarfs"]!.AsArray().Sum(d => (int)d!["level"]!);

    private static int Ingredients(JsonObject look) => look["forge"]?["ingredients"] is JsonArray shown ? shown.Count(i => i is not null) : 0;

    private static bool Wears(JsonObject look, int dwarf, string title) =>
        look["playerDwarfs"]!.AsArray()[dwarf]!["items"]!.AsObject().Any(slot => (string?)slot.Value?["title"] == title);

    private static JsonObject MapAlone(LiveHost game)
    {
        game.WaitFor("the map alone", l => LiveHost.Shows(l, "EventScene") && l["scenes"]!.AsArray().Count == 1);
        LiveHost.WaitFrames(90);
        return game.Look();
    }

    /// <summary>The left trigger, the hall bar's next hall, pressed until the run shows what it should.</summary>
    private static void Trigger(LiveHost game, Func<JsonObject, bool> there)
    {
        for (int press = 0; press < 10; press++)
        {
            game.Pad("axis=LeftTrigger:1", holdFrames: 10, restFrames: 60);
            if (there(game.WaitFor("a hall", look => true)))
            {
                LiveHost.WaitFrames(30);
                return;
            }
        }
        throw new TimeoutException($"The trigger never reached the hall:\n{Tail(game)}");
    }

    /// <summary>A move of the pad given again until the run shows what it should (a press a slow frame lost, or one the screen was not ready for).</summary>
    private static void PadUntil(LiveHost game, Action move, Func<JsonObject, bool> done, string what)
    {
        for (int tries = 0; tries < 3; tries++)
        {
            move();
            var overdue = DateTime.UtcNow + TimeSpan.FromSeconds(8);
            while (DateTime.UtcNow < overdue)
            {
                if (done(game.Look()))
                    return;
                Thread.Sleep(200);
            }
        }
        throw new TimeoutException($"The pad never led to {what}:\n{Tail(game)}");
    }
}
