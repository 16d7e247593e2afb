using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The halls' further stages of the mouse-and-keyboard playthrough. On the halls' run, from the event
/// map: the halls map beside the hall bar opened by its key, the rune circle opened there, a slot's
/// choice closed by Escape and the circle left by its close gem (which the same Escape once covered
/// with the pause menu); then a brawl started from the tavern,
/// given up by the white flag, its results left for the map. Then a second session on the "loadouts"
/// fixture (a fresh clan whose account owns the whole rune circle, so its loadouts are open, and gems):
/// the skill tree, which no screen of the game opens, by its developer entry over the title on the
/// fixture's banner, a point bought with gems and a skill learnt; its back button to the clan screen,
/// the banner's rune button to the circle, a rune bought and placed on an empty slot, and the circle
/// saved as a loadout under a name typed with the keys.
/// </summary>
public sealed partial class PlaythroughWindowTests
{
    private const string LoadoutName = "keep";

    // An empty Offensive slot of tier 1: the loadouts fixture owns no rune of that kind, so every entry is for sale.
    private const int EmptySlot = 15;

    private const string SkillLearnt = nameof(SkillTree.SkillName.KnightsDevotion);

    // The halls map beside the map's hall bar (its key, M; the bar's own symbols lead to the decks, the
    // inventory and the halls of the run, not the rune circle): its rune circle, a slot's choice closed
    // by Escape, and the circle's close gem, which leads on to the inventory as a hall's gem does; its
    // back button to the map again.
    private static void RuneChoiceOverTheMap(Player play)
    {
        play.Key("m");
        play.WaitUntil("the halls map", look => Shown(look, "Hall_skills"));
        play.Picture("play-halls-map", "Hall_skills");
        play.ClickUntil("Hall_skills", look => LiveHost.Shows(look, "RuneCircleScene"));
        play.ClickUntil("RuneSlot5", look => LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune0", StringComparison.Ordinal)));
        play.Key("Escape");
        play.WaitUntil("the choice closed", look => !LiveHost.Elements(look).Any(e => e.Key.EndsWith("/SelectableRune0", StringComparison.Ordinal)));
        string gem = CloseGem(play.WaitForSettled("RuneSlot5"), "RuneCircleSceneCanvas");
        play.ClickUntil(gem, look => !LiveHost.Shows(look, "RuneCircleScene") && LiveHost.Shows(look, "Inventory"));
        play.ClickUntil("InventoryCanvas/Layout/BackButton", look => look["scenes"]!.AsArray().Count == 1);
        play.WaitForMapAtRest();
    }

    // The tavern's brawl against the training dummies, which never fall: given up by the white flag,
    // its results left for the map, where the run and the clan's levels stand as they did.
    private static void Brawl(Player play)
    {
        int level = (int)play.Look()["level"]!;
        play.Key("3");
        play.WaitUntil("the tavern", look => LiveHost.Shows(look, "TavernScene"));
        play.ClickUntilLogged("ButtonBrawlTavern", "Scene loaded: Battlefield", since: true);
        var battle = play.WaitUntil("the brawl", look => (string?)look["battleType"] == "Brawl" && LiveHost.Elements(look).Any(e => e.Key.EndsWith("/ButtonRetreat", StringComparison.Ordinal)));
        play.Picture("play-brawl", "ButtonRetreat");
        play.Click("ButtonRetreat");
        play.WaitUntil("the brawl's results", look => LiveHost.Shows(look, "ResultScene"));
        play.Picture("play-brawl-results", "ButtonExitResults");
        play.ClickUntilLogged("ButtonExitResults", "Scene loaded: EventScene", since: true);
        var after = play.WaitForMapAtRest();
        Assert.Equal(level, (int)after["level"]!);
        Assert.Equal(Experience(battle), Experience(after));
    }

    private static List<(int, int)> Experience(JsonObject look) =>
        [.. look["playerDwarfs"]!.AsArray().Select(d => ((int)d!["level"]!, (int)d["exp"]!))];

    private void PlayTheSkillTreeAndTheRuneLoadouts()
    {
        string saves = Path.Combine(dir, "loadout-saves");
        DevFixtures.Write(DevFixtures.Loadouts, saves, Repository.Assets);
        string placed;
        using (var game = LiveHost.Start(Path.Combine(dir, "skills"), saves, byPad: false,
            "--screen", "SkillsScene", "--continue", DevFixtures.Slot.ToString(CultureInfo.InvariantCulture)))
        {
            var play = new Player(game);
            SkillTreeStage(play);
            play.ClickUntil("Banner1/Buttons/RunesClanButton", look => LiveHost.Shows(look, "RuneCircleScene"));
            placed = RuneBoughtAndPlaced(play);
            LoadoutSaved(play, game);
            play.ClickUntil(CloseGem(play.WaitForSettled("RuneSlot5"), "RuneCircleSceneCanvas"), look => LiveHost.Shows(look, "ClanScene") && !LiveHost.Shows(look, "RuneCircleScene"));
            Assert.Equal(0, game.Stop());
        }

        // The next start reads the learnt skill, the rune in its slot and the loadout that holds it.
        using var saved = new SaveRootManagers(saves);
        Assert.Equal(1, saved.Save.GetSlotData(DevFixtures.Slot).skillData[SkillTree.SkillName.KnightsDevotion]);
        Assert.Equal(placed, saved.Save.GetSlotRuneData(DevFixtures.Slot, false, "").activeRunes[EmptySlot]?.title);
        Assert.Equal(placed, saved.Save.GetSlotRuneData(DevFixtures.Slot, false, LoadoutName).activeRunes[EmptySlot]?.title);
    }

    // A point bought with gems when the tree has none to give, then a level of a first-tier skill; back to the clan screen.
    private static void SkillTreeStage(Player play)
    {
        play.Picture("play-skills", $"Skill_{SkillLearnt}/Plate");
        if (SkillPoints(play.Look()) == 0)
            play.ClickUntil("BuyButton", look => SkillPoints(look) > 0);
        play.ClickUntil($"Skill_{SkillLearnt}/Plate", look => (int?)look["skillTree"]!["levels"]![SkillLearnt] == 1);
        play.Picture("play-skills-learnt", $"Skill_{SkillLearnt}/Plate");
        play.ClickUntil("SkillsCanvas/BackButton", look => LiveHost.Shows(look, "ClanScene") && !LiveHost.Shows(look, "SkillsScene"));
    }

    private static int SkillPoints(JsonObject look) => (int)look["skillTree"]!["available"]!;

    // The empty slot's choice: its first rune (through its variations when it has them) bought after the
    // question, then chosen again, which places it; Escape closes the choice. Hands back the rune's title.
    private static string RuneBoughtAndPlaced(Player play)
    {
        const string entry = "SelectableRune0", confirm = "BuyRunePopout/ConfirmButton";
        string slot = EmptySlot.ToString(CultureInfo.InvariantCulture);
        play.Picture("play-rune-circle", "RuneSlot" + slot);
        play.ClickUntil("RuneSlot" + slot, look => Shown(look, entry));
        int owned = Owned(play.Look());
        var asked = play.ClickUntil(entry, look => Shown(look, confirm) || Shown(look, "VariationsBackButton"));
        if (!Shown(asked, confirm))
            play.ClickUntil(entry, look => Shown(look, confirm));
        play.Picture("play-rune-buy", confirm);
        play.ClickUntil(confirm, look => Owned(look) == owned + 1);
        var done = play.ClickUntil(entry, look => look["runeCircle"]!["placed"]![slot] is not null);
        string title = (string)done["runeCircle"]!["placed"]![slot]!;
        Assert.Contains(title, done["runeCircle"]!["owned"]!.AsArray().Select(t => (string?)t));
        play.Key("Escape");
        play.WaitUntil("the choice closed", look => !Shown(look, entry));
        play.Picture("play-rune-placed", "RuneSlot" + slot);
        return title;
    }

    // The loadout button's options under the resting pointer, the naming popout, a name typed with the keys and saved by its button.
    private static void LoadoutSaved(Player play, LiveHost game)
    {
        // The options show while the pointer rests on the button (a click there toggles them shut again).
        var (bx, by) = play.WaitForSettled("LoadoutVisibility").Centre("LoadoutVisibility");
        XdotoolPointer.Move(game.Process, game.Display, bx, by);
        play.WaitUntil("the loadout options", look => Shown(look, "SAVE_RUNE_CIRCLE_LOADOUT"));
        play.Picture("play-loadouts", "SAVE_RUNE_CIRCLE_LOADOUT");
        play.ClickUntil("SAVE_RUNE_CIRCLE_LOADOUT", look => Shown(look, "SaveNamePopout/SaveNameField"));
        play.WaitForSettled("SaveNamePopout/SaveNameField");
        LiveHost.WaitFrames(10);
        foreach (char letter in LoadoutName)
            game.Key(letter.ToString());
        play.Picture("play-loadout-name", "SaveNamePopout/SaveNameOkButton");
        play.ClickUntil("SaveNamePopout/SaveNameOkButton", look => look["runeCircle"]!["loadouts"]!.AsArray().Any(n => (string?)n == LoadoutName));
        play.WaitUntil("the naming closed", look => !Shown(look, "SaveNamePopout/SaveNameField"));
    }

    private static bool Shown(JsonObject look, string name) =>
        LiveHost.Elements(look).Any(e => e.Key == name || e.Key.EndsWith("/" + name, StringComparison.Ordinal));

    private static int Owned(JsonObject look) => look["runeCircle"]!["owned"]!.AsArray().Count;

    private static string CloseGem(ElementRects shown, string canvas) =>
        shown.Find(k => k.StartsWith(canvas + "/", StringComparison.Ordinal) && k.EndsWith("/IconGemClose", StringComparison.Ordinal));
}
