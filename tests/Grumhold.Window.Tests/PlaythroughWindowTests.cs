using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Window.Tests;

/// <summary>
/// The game played from a fresh save root by the real pointer and keys alone, looking at each screen
/// before each move as a player does: the title, a new clan on the clan screen's first banner, the
/// guided first run on the map and in the inventory, its first battle and results, an item bought and
/// worn, two more battles, then the session's end and a restart that continues the run from the title;
/// then, on a run further on, the halls: the forge, the storage, the tavern, the formation hall, the rune
/// circle, the settings in the pause menu, its way back to the title and the language choice there.
/// Every screen it passes is pictured into docs/.
/// </summary>
public sealed partial class PlaythroughWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-play-{Guid.NewGuid():N}");

    private string Saves => Path.Combine(dir, "saves");

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    // The guided first run's steps on the map and in the inventory, with the control each asks for.
    private static readonly (int Step, string Control)[] GuidedSteps =
    [
        (1, "CardDeckItems/Card1/CardObjects/ItemFace"),   // a card bought
        (2, "IconColumn/RerollButton"),                    // the deck rerolled
        (3, "CardDeckItems/Card2/Lock"),                   // a card locked
        (4, "EventCanvas/NavigationPanel/HallSymbol#3"),   // the recruit deck
        (5, "CardDeckRecruits/Card1/CardObjects/RecruitFace"), // a dwarf recruited
        (6, "EventCanvas/NavigationPanel/HallSymbol#4"),   // the inventory
        (7, "InventoryPanel/ItemSlot"),                    // the bought item in the hand
        (8, "CharacterPanel/DwarfCard"),                   // worn by the first dwarf; its own comes to the hand
        (9, "InventoryPanel/ItemSlot#6"),                  // that one into the grid
        (10, "CharacterPanel/DwarfCard"),                  // the first dwarf picked up
        (11, "CharacterPanel/DwarfCard#2"),                // swapped for the second
        (12, "CharacterPanel/DwarfCard"),                  // the second onto the empty card
        (13, "CharacterPanel/DwarfCard/InfoButton"),       // the dwarf's sheet
        (14, "DetailsPopout/CloseButton"),                 // closed again
        (15, "InventoryCanvas/Layout/SellButtonOutline"),  // the sell tool
        (16, "InventoryPanel/ItemSlot#6"),                 // the old item sold
        (17, "InventoryHallNavigation/NavigationPanel/HallSymbol"), // the battle deck
        (18, "CardDeckBattles/Card2/CardObjects"),         // the guided first battle
    ];

    [Fact]
    public void By_mouse_and_keyboard_a_new_clan_is_guided_through_its_first_run_fights_three_battles_continues_after_a_restart_and_plays_the_halls()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        int level;
        using (var game = LiveHost.Start(Path.Combine(dir, "first"), Saves, byPad: false, "--seed", "5"))
        {
            var play = new Player(game);
            play.Picture("play-title", "StartButton");
            play.Click("StartButton");
            play.Picture("play-clan", "Banner1/Buttons/SelectClanButton");
            play.Click("Banner1/Buttons/SelectClanButton");
            play.Click("DifficultyPopout/Panel/StartClanButton");
            play.Click("TutorialPopout/Panel/TutorialYesButton");

            foreach (var (step, control) in GuidedSteps)
            {
                play.WaitForLog($"Tutorial: step {step} shown");
                if (step is 1 or 7)
                    play.Picture(step == 1 ? "play-guide-map" : "play-guide-inventory", control);
                play.ClickUntilLogged(control, step < 18 ? $"Tutorial: step {step + 1} shown" : "Scene loaded: Battlefield");
            }
            play.FightAndLeaveResults(pictures: true);

            // An item bought from the item deck and worn by the first dwarf.
            var map = play.WaitForMapAtRest();
            int goldBefore = (int)map["gold"]!.GetValue<double>();
            play.ClickUntil("CardDeckItems/Card1/CardObjects/ItemFace", look => (int)look["gold"]!.GetValue<double>() < goldBefore);
            play.ClickUntilLogged("EventCanvas/NavigationPanel/HallSymbol#4", "Scene loaded: Inventory", since: true);
            play.WaitForSettled("InventoryPanel/ItemSlot");
            var inventory = play.Look();
            int worn = WornCount(inventory);
            int bought = Grid(inventory).First();
            play.Click(SlotName(bought));
            play.ClickUntil("CharacterPanel/DwarfCard", look => WornCount(look) > worn || Grid(look).Count < Grid(inventory).Count);
            play.Picture("play-inventory", "CharacterPanel/DwarfCard");

            // Two more battles from the battle deck, the way the hall bar leads there.
            for (int battle = 0; battle < 2; battle++)
            {
                play.ClickUntil(battle == 0 ? "InventoryHallNavigation/NavigationPanel/HallSymbol" : "EventCanvas/NavigationPanel/HallSymbol",
                    look => LiveHost.Elements(look).ContainsKey("EventCanvas/Decks/CardDeckBattles/Card1/CardObjects") && look["scenes"]!.AsArray().Count == 1);
                play.Picture(battle == 0 ? "play-battle-deck" : "", "CardDeckBattles/Card1/CardObjects");
                play.ClickUntilLogged("CardDeckBattles/Card1/CardObjects", "Scene loaded: Battlefield", since: true);
                play.FightAndLeaveResults(pictures: false);
            }
            var after = play.WaitForMapAtRest();
            level = (int)after["level"]!;
            Assert.True(level >= 4 || LiveHost.Shows(after, "TitleScene"), $"three battles left the run at level {level}");
            Assert.Equal(0, game.Stop());
        }

        // The next session: the title's start button leads to the clan screen, whose first banner continues the run.
        using (var game = LiveHost.Start(Path.Combine(dir, "second"), Saves, byPad: false))
        {
            var play = new Player(game);
            play.Click("StartButton");
            play.Click("Banner1/Buttons/SelectClanButton");
            var map = play.WaitForMapAtRest();
            Assert.Equal(level, (int)map["level"]!);
            Assert.Equal(0, game.Stop());
        }
        PlayTheHalls();
        PlayTheSkillTreeAndTheRuneLoadouts();
    }

    /// <summary>
    /// The halls open by battles won (the rune circle after 10, the forge after 20, the storage after 30,
    /// the tavern after 40) and the formation hall with the clan's first formation: rather than dozens of
    /// battles, this part starts from the forge's fixture (the midrun road with something to break down, a
    /// rare weapon and its mythril, 25 stored items, a dwarf in the tavern), written by the game's own road,
    /// on an account that has earned those halls.
    /// </summary>
    private void PlayTheHalls()
    {
        string saves = Path.Combine(dir, "hall-saves");
        int gems, strength;
        DevFixtures.Write(DevFixtures.Forge, saves, Repository.Assets);
        using (var account = new SaveRootManagers(saves))
        {
            var global = account.Save.globalData;
            foreach (var hall in new[] { HallTable.Forge, HallTable.Storage, HallTable.Tavern, HallTable.RuneCircle, HallTable.Formation })
            {
                if (!global.unlockedHalls.Contains(hall.Id!))
                    global.unlockedHalls.Add(hall.Id!);
            }
            global.gems += 500;
            gems = global.gems;
            strength = account.Save.GetSlotRuneData(DevFixtures.Slot, false, "").runeArmInvestments.GetValueOrDefault(RuneArmProperty.Strength);
            account.Save.SaveGlobalData(false);
            account.Save.SaveGlobalData(true);
        }
        using var game = LiveHost.Start(Path.Combine(dir, "halls"), saves, byPad: false);
        var play = new Player(game);
        play.Click("StartButton");
        play.Click("Banner1/Buttons/SelectClanButton");
        play.WaitForMapAtRest();
        play.ClickUntil("EventCanvas/NavigationPanel/HallSymbol#4", look => LiveHost.Shows(look, "Inventory"));
        Forge(play);
        play.ClickUntil("ForgeSceneCanvas/BackButton", look => !LiveHost.Shows(look, "ForgeScene"));
        Storage(play);
        // The storage's close gem leads back to the inventory it was opened from, and the inventory's to the map.
        play.ClickUntil("StorageCanvas/IconGemClose", look => !LiveHost.Shows(look, "StorageScene"));
        play.ClickUntil("InventoryCanvas/Layout/BackButton", look => look["scenes"]!.AsArray().Count == 1);
        play.WaitForMapAtRest();
        RuneChoiceOverTheMap(play);
        Brawl(play);
        Tavern(play);
        // The tavern's close gem leads back where the halls were entered from: the inventory, once it has been open.
        var left = play.ClickUntil("TavernCanvas/IconGemClose", look => !LiveHost.Shows(look, "TavernScene"));
        if (!LiveHost.Shows(left, "Inventory"))
        {
            play.WaitForMapAtRest();
            play.ClickUntil("EventCanvas/NavigationPanel/HallSymbol#4", look => LiveHost.Shows(look, "Inventory"));
        }
        play.ClickUntil("InventoryCanvas/Layout/IconFormationInventory", look => LiveHost.Shows(look, "FormationScene"));
        play.ClickUntil("ActiveFormationGroup/Phalanx", look => (string?)look["activeFormation"] == "Phalanx");
        play.Picture("play-formation", "ActiveFormationGroup/Phalanx");
        play.ClickUntil("FormationCanvas/IconGemClose", look => !LiveHost.Shows(look, "FormationScene"));
        RuneCircle(play);
        Settings(play);
        // The pause menu's way to the title saves the run and ends the session's clan.
        play.ClickUntil("MenuButtons/ReturnToMainButton", look => LiveHost.Shows(look, "TitleScene") && look["scenes"]!.AsArray().Count == 1);
        Language(play);
        Assert.Equal(0, game.Stop());

        // What the halls left is in the saves the next start reads: the arm's point bought with a gem.
        using var saved = new SaveRootManagers(saves);
        Assert.Equal(gems - 1, saved.Save.globalData.gems);
        Assert.Equal(strength + 1, saved.Save.GetSlotRuneData(DevFixtures.Slot, false, "").runeArmInvestments.GetValueOrDefault(RuneArmProperty.Strength));
    }

    // The epic item broken down into mythril on the forge, then the rare weapon struck on the anvil and
    // made epic by the modifier card clicked.
    private static void Forge(Player play)
    {
        play.ClickUntil("InventoryCanvas/Layout/ForgeButton", look => LiveHost.Shows(look, "ForgeScene"));
        var before = play.Look();
        int mythril = Mythril(before);
        play.DragUntil(ForgeSlot(PlaceOf(before, DevFixtures.ForgeEpicTitle)), "ForgePanel/IngredientItem1", "the epic item among the ingredients", look => (string?)look["forge"]?["mode"] == "disassemble");
        play.Picture("play-forge", "ForgePanel/HammerButton");
        play.ClickUntil("ForgePanel/HammerButton", look => Mythril(look) > mythril);
        play.WaitUntil("the hammer's swing over", look => look["forge"]!["canNavigate"]!.GetValue<bool>());
        var broken = play.Look();
        play.DragUntil(ForgeSlot(PlaceOf(broken, DevFixtures.ForgeRareWeaponTitle)), "ForgePanel/AnvilItem", "the weapon on the anvil", look => (string?)look["forge"]?["anvil"]?["title"] == DevFixtures.ForgeRareWeaponTitle);
        play.ClickUntil("ForgePanel/HammerButton", look => look["forge"]!["cards"] is JsonArray { Count: 3 });
        play.Picture("play-forge-cards", "ModifierCard3");
        play.ClickUntil("ModifierCard2", look => look["playerItems"]!.AsArray().Any(i => (string?)i!["item"]!["title"] == DevFixtures.ForgeRareWeaponTitle && (string?)i["item"]!["rarity"] == "epic"));
    }

    // The inventory's first item put on an empty place of the storage's second page, then taken back.
    private static void Storage(Player play)
    {
        play.ClickUntil("InventoryCanvas/Layout/StorageButton", look => LiveHost.Shows(look, "StorageScene"));
        var opened = play.Look();
        int stored = opened["storageItems"]!.AsArray().Count;
        play.ClickUntil("StorageCanvas/NextPage", look => look["storageItems"]!.AsArray().All(i => (int)i!["place"]! >= 0));
        string free = play.WaitForSettled("StoragePanel/Slots/StorageSlot19").Find(k => k.EndsWith("/Slots/StorageSlot19", StringComparison.Ordinal));
        string first = "StorageCanvas/InventoryPanel/InventorySlot0";
        string title = (string)opened["playerItems"]!.AsArray().First(i => (int)i!["place"]! == 0)!["item"]!["title"]!;
        play.DragUntil(first, free, "the item in the storage", look => look["storageItems"]!.AsArray().Count == stored + 1);
        play.Picture("play-storage", free);
        play.DragUntil(free, first, "the item back in the inventory", look => look["storageItems"]!.AsArray().Count == stored
            && look["playerItems"]!.AsArray().Any(i => (int)i!["place"]! == 0 && (string?)i["item"]!["title"] == title));
    }

    // The clan's second dwarf sent to rest on a free card of the tavern, then called back to the clan.
    private static void Tavern(Player play)
    {
        play.Key("3");
        play.WaitUntil("the tavern", look => LiveHost.Shows(look, "TavernScene"));
        var opened = play.Look();
        int resting = opened["tavernDwarfs"]!.AsArray().Count;
        const string clanCard = "TavernCanvas/Layout/CharacterPanel/DwarfCard#2", tavernCard = "TavernCanvas/Layout/TavernPanel/DwarfCard#6";
        play.Click(clanCard);
        play.ClickUntil(tavernCard, look => look["tavernDwarfs"]!.AsArray().Count == resting + 1);
        play.Picture("play-tavern", tavernCard);
        play.Click(tavernCard);
        play.ClickUntil(clanCard, look => look["tavernDwarfs"]!.AsArray().Count == resting);
    }

    // Escape opens the pause menu over the hall; its settings take a lower sound volume (a click on the
    // slider's first quarter) and a new key for the halls map, and save them.
    private static void Settings(Player play)
    {
        play.Key("Escape");
        play.ClickUntil("MenuButtons/OpenSettingsButton", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("/AudioSectionButton", StringComparison.Ordinal)));
        var before = play.Look()["settings"]!;
        play.ClickUntil("Sections/AudioSectionButton", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("AudioPanel/SoundVolume/Slider", StringComparison.Ordinal)));
        double volume = before["volumeSound"]!.GetValue<double>();
        play.ClickAt("AudioPanel/SoundVolume/Slider", 0.8, 0.5);
        play.WaitUntil("the sound volume changed", look => Math.Abs(look["settings"]!["volumeSound"]!.GetValue<double>() - volume) > 0.2);
        play.Picture("play-settings", "AudioPanel/SoundVolume/Slider");
        play.ClickUntil("Sections/HotkeysSectionButton", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("/HallsKey", StringComparison.Ordinal)));
        // The row waits for a key once clicked (the pointer's buttons never bind, so a click given again is safe).
        play.KeyUntil("HallsKey", "k", look => (string?)look["settings"]!["keybindings"]!["HallsKey"] == "K");
        play.Click("SettingsWindow/SaveSettingsButton");
        play.ClickUntil("SettingsWindow/SettingsCloseButton", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("MenuButtons/ReturnToMainButton", StringComparison.Ordinal)));
    }

    // Away from the title the language is a fixed line; over the title the settings' choice opens its
    // list, and a click on the language in use closes it again.
    private static void Language(Player play)
    {
        play.ClickUntil("RoundButtons/SettingsButton", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("GamePanel/LanguageSetting", StringComparison.Ordinal)));
        play.ClickUntil("GamePanel/LanguageSetting", look => LiveHost.Elements(look).Any(e => e.Key.StartsWith("Dropdown List/Item 0", StringComparison.Ordinal)));
        play.Picture("play-language", "Dropdown List/Item 0: English");
        play.ClickUntil("Dropdown List/Item 0: English", look => !LiveHost.Elements(look).Any(e => e.Key.StartsWith("Dropdown List", StringComparison.Ordinal)));
        Assert.Equal("en", (string?)play.Look()["settings"]!["language"]);
        play.ClickUntil("SettingsWindow/SettingsCloseButton", look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("GamePanel/LanguageSetting", StringComparison.Ordinal)));
    }

    // The rune circle from the inventory's icon: a point of the strength arm bought with a gem, a slot's
    // choice of runes opened and closed again by Escape, and Escape again back to the inventory.
    private static void RuneCircle(Player play)
    {
        play.ClickUntil("InventoryCanvas/Layout/IconRuneCircleInventory", look => LiveHost.Shows(look, "RuneCircleScene"));
        play.Click("Board/RuneArmStrength");
        play.ClickUntil("RuneSlot5", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune0", StringComparison.Ordinal)));
        play.Picture("play-runes", "SelectableRune0");
        play.Key("Escape");
        play.WaitUntil("the choice closed", look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune0", StringComparison.Ordinal)));
        play.Key("Escape");
        play.WaitUntil("the inventory again", look => !LiveHost.Shows(look, "RuneCircleScene") && LiveHost.Shows(look, "Inventory"));
    }

    private static int Mythril(JsonObject look) => look["mythrilAmount"]!.AsObject().Sum(m => m.Value!.GetValue<int>());

    private static int PlaceOf(JsonObject look, string title) =>
        (int)look["playerItems"]!.AsArray().First(i => (string?)i!["item"]!["title"] == title)!["place"]!;

    private static string ForgeSlot(int place) => "ForgeSceneCanvas/InventoryPanel/InventorySlot" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The guided steps by the pad: the control to reach and press A on, or the pad's own move for the step.
    private static readonly (int Step, string? Control, string? Move)[] GuidedPadSteps =
    [
        (1, "CardDeckItems/Card1", null),
        (2, "IconColumn/RerollButton", null),
        (3, "CardDeckItems/Card2", "pad=Y"),               // the secondary action locks the selected card
        (4, null, "axis=LeftTrigger:1"),                   // the trigger turns to the recruit deck
        (5, "CardDeckRecruits/Card1", null),
        (6, null, "axis=LeftTrigger:1"),                   // and on to the inventory
        (7, "InventoryPanel/ItemSlot", null),
        (8, "CharacterPanel/DwarfCard", null),
        (9, "InventoryPanel/ItemSlot#3", null),
        (10, "CharacterPanel/DwarfCard", null),
        (11, "CharacterPanel/DwarfCard#2", null),
        (12, "CharacterPanel/DwarfCard", null),
        (13, null, "pad=Y"),                               // the selected card's sheet
        (14, null, "pad=B"),                               // closed; the pad passes the sell tool's step by
        (16, "InventoryPanel/ItemSlot#3", "pad=X"),        // the old helmet sold where it lies
        (17, null, "axis=LeftTrigger:1"),                  // the battle deck
        (18, "CardDeckBattles/Card2", null),
    ];

    [Fact]
    public void By_the_pad_alone_a_new_clan_is_guided_through_its_first_run_and_its_first_battle_continues_after_a_restart_and_plays_the_halls()
    {
        if (!HostProcess.HasXvfb)
            return;
        string saves = Path.Combine(dir, "pad-saves");
        int level;
        using (var game = LiveHost.Start(Path.Combine(dir, "pad"), saves, byPad: true, "--seed", "5"))
        {
            var pad = new PadPlayer(game);
            foreach (var control in new[] { "StartButton", "Banner1/Buttons/SelectClanButton", "DifficultyPopout/Panel/StartClanButton", "TutorialPopout/Panel/TutorialYesButton" })
                pad.Choose(control);
            for (int i = 0; i < GuidedPadSteps.Length; i++)
            {
                var (step, control, move) = GuidedPadSteps[i];
                pad.WaitForLog($"Tutorial: step {step} shown");
                string next = i + 1 < GuidedPadSteps.Length ? $"Tutorial: step {GuidedPadSteps[i + 1].Step} shown" : "Scene loaded: Battlefield";
                // A press the screen was not ready for (a deck still flying in) is given again.
                for (int tries = 0; tries < 3 && !game.Output.Contains(next, StringComparison.Ordinal); tries++)
                {
                    if (control is not null)
                        pad.Choose(control, press: move is null);
                    if (move is not null)
                        game.Pad(move, holdFrames: move.StartsWith("axis", StringComparison.Ordinal) ? 10 : 6, restFrames: 30);
                    pad.WaitForLog(next, TimeSpan.FromSeconds(8), orNot: true);
                }
            }
            pad.WaitForLog("Scene loaded: Battlefield");
            for (int i = 0; i < 3; i++)
                game.Pad("pad=RightShoulder", restFrames: 20);
            game.WaitFor("the results", look => LiveHost.Shows(look, "ResultScene"), TimeSpan.FromMinutes(3));
            game.WaitForSettled("ButtonExitResults");
            // A takes the loot and then goes on, as many times as there is loot.
            for (int presses = 0; presses < 6 && !LiveHost.Shows(game.Look(), "EventScene"); presses++)
                game.Pad("pad=A", restFrames: 60);
            var map = game.WaitFor("the map alone", l => LiveHost.Shows(l, "EventScene") && l["scenes"]!.AsArray().Count == 1);
            level = (int)map["level"]!;
            Assert.Equal(2, level);
            Assert.Equal(0, game.Stop());
        }
        using (var game = LiveHost.Start(Path.Combine(dir, "pad-again"), saves, byPad: true))
        {
            var pad = new PadPlayer(game);
            pad.Choose("StartButton");
            pad.Choose("Banner1/Buttons/SelectClanButton");
            var map = game.WaitFor("the map alone", l => LiveHost.Shows(l, "EventScene") && l["scenes"]!.AsArray().Count == 1);
            Assert.Equal(level, (int)map["level"]!);
            Assert.Equal(0, game.Stop());
        }
        PadTheHalls();
        PadTheRunes();
    }

    private static string SlotName(int place) => "InventoryPanel/ItemSlot" + (place == 0 ? "" : "#" + (place + 1));

    private static List<int> Grid(JsonObject look) =>
        [.. look["playerItems"]!.AsArray().Select(i => (int)i!["place"]!).Where(p => p >= 0).Order()];

    private static int WornCount(JsonObject look) =>
        look["playerDwarfs"]!.AsArray().Sum(d => d!["items"]!.AsObject().Count(slot => slot.Value is not null));

    /// <summary>The pointer and keys of a player who looks before each move.</summary>
    private sealed class Player(LiveHost game)
    {
        private int logMark;

        public ElementRects WaitForSettled(string name) => game.WaitForSettled(name);

        public JsonObject Look() => game.Look();

        public void Click(string name) => game.Click(game.WaitForSettled(name), name);

        /// <summary>A held press on one element moved in steps onto another and let go there, as a hand drags an item.</summary>
        public void Drag(string from, string to)
        {
            var shown = game.WaitForSettled(from);
            var (fx, fy) = shown.Centre(from);
            var (tx, ty) = game.WaitForSettled(to).Centre(to);
            XdotoolPointer.Move(game.Process, game.Display, fx, fy);
            Thread.Sleep(150);
            XdotoolPointer.Run(game.Display, "mousedown", "1");
            for (int step = 1; step <= 6; step++)
            {
                Thread.Sleep(60);
                XdotoolPointer.Move(game.Process, game.Display, fx + (tx - fx) * step / 6, fy + (ty - fy) * step / 6);
            }
            Thread.Sleep(XdotoolPointer.HoldMilliseconds);
            XdotoolPointer.Run(game.Display, "mouseup", "1");
            Thread.Sleep(200);
        }

        /// <summary>The drag given again while the run does not show what it should: on a busy machine a slow frame loses a press or a drop.</summary>
        public JsonObject DragUntil(string from, string to, string what, Func<JsonObject, bool> done) =>
            Until(() => Drag(from, to), TimeSpan.FromSeconds(8), done) ?? throw new TimeoutException($"Dragging '{from}' onto '{to}' never led to {what}:\n{Tail()}");

        public void Key(string key) => game.Key(key);

        /// <summary>A click on the control, then the key, given again while the run does not show what they should.</summary>
        public JsonObject KeyUntil(string name, string key, Func<JsonObject, bool> done) =>
            Until(() => { Click(name); Key(key); }, TimeSpan.FromSeconds(5), done) ?? throw new TimeoutException($"Clicking '{name}' and pressing '{key}' never did what they should:\n{Tail()}");

        /// <summary>A click at a share of the element's width and height from its top-left corner (a slider's track).</summary>
        public void ClickAt(string name, double across, double down)
        {
            var (x, y, w, h) = game.WaitForSettled(name).Of(name);
            XdotoolPointer.Click(game.Process, game.Display, x + (int)(w * across), y + (int)(h * down));
            Thread.Sleep(200);
        }

        public JsonObject WaitUntil(string what, Func<JsonObject, bool> ready) => game.WaitFor(what, ready, TimeSpan.FromSeconds(20));

        /// <summary>
        /// A picture of the screen once <paramref name="settledOn"/> has come to rest, into the run's own folder,
        /// or into docs/ when the pictures there are to be taken again (GRUMHOLD_UPDATE_DOCS=1).
        /// </summary>
        public void Picture(string name, string settledOn)
        {
            game.WaitForSettled(settledOn);
            if (name.Length == 0)
                return;
            string folder = Environment.GetEnvironmentVariable("GRUMHOLD_UPDATE_DOCS") == "1" ? Path.Combine(Repository.Root, "docs") : game.Folder;
            game.Picture(Path.Combine(folder, name + ".png"));
        }

        public void WaitForLog(string line)
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
            while (!game.Output.Contains(line, StringComparison.Ordinal))
            {
                if (DateTime.UtcNow > deadline)
                    throw new TimeoutException($"No \"{line}\" within a minute:\n{Tail()}");
                Thread.Sleep(100);
            }
        }

        /// <summary>
        /// Clicks the control until the log says what it should do; a click a slow frame lost is given
        /// again. With <paramref name="since"/> only lines after the last such wait count.
        /// </summary>
        public void ClickUntilLogged(string name, string line, bool since = false)
        {
            int from = since ? logMark : 0;
            bool Logged() => game.Output.IndexOf(line, from, StringComparison.Ordinal) >= 0;
            for (int tries = 0; tries < 3 && !Logged(); tries++)
            {
                Click(name);
                var overdue = DateTime.UtcNow + TimeSpan.FromSeconds(10);
                while (!Logged() && DateTime.UtcNow < overdue)
                    Thread.Sleep(100);
            }
            if (!Logged())
                throw new TimeoutException($"Clicking '{name}' never led to \"{line}\":\n{Tail()}");
            logMark = game.Output.Length;
        }

        /// <summary>Clicks the control until the run shows what it should do.</summary>
        public JsonObject ClickUntil(string name, Func<JsonObject, bool> done) =>
            Until(() => Click(name), TimeSpan.FromSeconds(5), done) ?? throw new TimeoutException($"Clicking '{name}' never did what it should:\n{Tail()}");

        // The move made up to three times while the run does not show what it should, looked at for a while after each; null when it never does.
        private JsonObject? Until(Action move, TimeSpan patience, Func<JsonObject, bool> done)
        {
            for (int tries = 0; tries < 3; tries++)
            {
                move();
                var overdue = DateTime.UtcNow + patience;
                while (DateTime.UtcNow < overdue)
                {
                    var look = game.Look();
                    if (done(look))
                        return look;
                    Thread.Sleep(200);
                }
            }
            return null;
        }

        /// <summary>The battle sped up to its highest speed, its results' loot taken and left for the map.</summary>
        public void FightAndLeaveResults(bool pictures)
        {
            WaitForLog("Scene loaded: Battlefield");
            for (int i = 0; i < 3; i++)
                Click("ControlButtons/ButtonSpeedUp");
            if (pictures)
                Picture("play-battle", "ControlButtons/ButtonSpeedUp");
            var results = game.WaitFor("the results", look => LiveHost.Shows(look, "ResultScene") || LiveHost.Shows(look, "TitleScene"), TimeSpan.FromMinutes(3));
            if (!LiveHost.Shows(results, "ResultScene"))
                return;
            game.WaitForSettled("ButtonExitResults");
            if (pictures)
                Picture("play-results", "ButtonExitResults");
            foreach (var slot in LiveHost.Elements(game.Look()).Select(e => e.Key).Where(k => k.EndsWith("/LootSlots/LootSlot", StringComparison.Ordinal) || k.Contains("/LootSlots/LootSlot#", StringComparison.Ordinal)).ToList())
                game.Click(new ElementRects(LiveHost.Elements(game.Look())), slot);
            ClickUntilLogged("ButtonExitResults", "Scene loaded: EventScene", since: true);
        }

        /// <summary>The map on its own, its cards flown in.</summary>
        public JsonObject WaitForMapAtRest()
        {
            var look = game.WaitFor("the map alone", l => LiveHost.Shows(l, "EventScene") && l["scenes"]!.AsArray().Count == 1);
            LiveHost.WaitFrames(90);
            return game.Look();
        }

        private string Tail()
        {
            string output = game.Output;
            return output.Length < 4000 ? output : output[^4000..];
        }
    }

    /// <summary>
    /// A player with the pad alone: the selection is moved towards a control by the d-pad, the way its
    /// place on the screen says, and A pressed on it.
    /// </summary>
    private sealed class PadPlayer(LiveHost game)
    {
        public void WaitForLog(string line, TimeSpan? patience = null, bool orNot = false)
        {
            var deadline = DateTime.UtcNow + (patience ?? TimeSpan.FromSeconds(60));
            while (!game.Output.Contains(line, StringComparison.Ordinal))
            {
                if (DateTime.UtcNow > deadline)
                {
                    if (orNot)
                        return;
                    throw new TimeoutException($"No \"{line}\" in time:\n{Tail(game)}");
                }
                Thread.Sleep(100);
            }
        }

        /// <summary>Moves the selection onto the control (it or an element inside it) and presses A there, unless told not to.</summary>
        public void Choose(string name, bool press = true)
        {
            game.WaitForSettled(name);
            string? last = null;
            bool across = false;
            var tried = new List<string>();
            for (int move = 0; move < 30; move++)
            {
                var look = game.Look();
                var shown = new ElementRects(LiveHost.Elements(look));
                string target = shown.Find(k => k == name || k.EndsWith("/" + name, StringComparison.Ordinal));
                string? selected = (string?)look["selected"];
                if (selected is not null && (selected == target || selected.StartsWith(target + "/", StringComparison.Ordinal)))
                {
                    if (press)
                        game.Pad("pad=A", restFrames: 20);
                    return;
                }
                if (selected is null || !LiveHost.Elements(look).ContainsKey(selected))
                {
                    // Nothing selected yet: a d-pad press wakes the selection on the screen's first control.
                    game.Pad("pad=DPadDown");
                    continue;
                }
                // A move that changed nothing is tried the other way round next.
                if (selected == last)
                    across = !across;
                last = selected;
                var (sx, sy) = shown.Centre(selected);
                var (tx, ty) = shown.Centre(target);
                bool sideways = Math.Abs(tx - sx) >= Math.Abs(ty - sy);
                if (across)
                    sideways = !sideways;
                string direction = sideways ? (tx > sx ? "DPadRight" : "DPadLeft") : (ty > sy ? "DPadDown" : "DPadUp");
                // A move already made from here led round in a circle: the other way first, then any untried.
                if (tried.Contains(selected + " " + direction))
                {
                    string other = !sideways ? (tx > sx ? "DPadRight" : "DPadLeft") : (ty > sy ? "DPadDown" : "DPadUp");
                    direction = new[] { other, "DPadLeft", "DPadDown", "DPadRight", "DPadUp" }
                        .FirstOrDefault(d => !tried.Contains(selected + " " + d)) ?? direction;
                }
                tried.Add(selected + " " + direction);
                game.Pad("pad=" + direction);
            }
            throw new InvalidOperationException($"The pad never reached '{name}':\n{string.Join("\n", tried)}");
        }
    }

    private static string Tail(LiveHost game)
    {
        string output = game.Output;
        return output.Length < 4000 ? output : output[^4000..];
    }
}
