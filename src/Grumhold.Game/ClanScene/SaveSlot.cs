/*
 * Shows one save slot and turns its buttons into changes of the shared managers. Load fills the
 * two records, the run's data and its checksum data, and UpdateTexts draws them. StartGameButton
 * prepares MainManager, the save manager and the rune circle for this slot, then goes to Continue
 * for a running clan or NewClan for a fresh one, which lead to the event scene directly or by way
 * of a popout. Reset closes a run and loads the slot again. The buttons work from the records in
 * memory, so Load must have run first.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// A simpler view of one save slot than the banner: a start button, a mode button that cycles a fresh
/// slot's clan mode, and a rune button. It trusts only a pair of records that belong together (no backup
/// is tried: a pair that does not match shows a fresh slot). No scene of the game places it; the clan
/// screen shows the banners instead.
/// </summary>
public sealed class SaveSlot : Behaviour
{
    /// <summary>
    /// Must be set before Start, which loads the records of this slot.
    /// </summary>
    public int slotID;
    public TextLabel? startButtonText;
    public TextLabel? modeButtonText;
    public TextLabel? skillsButtonText;
    public TextLabel? infoText;
    public RetirePopout? retirePopout;
    public TutorialPopout? tutorialPopout;
    public DifficultyPopout? difficultyPopout;

    /// <summary>
    /// The two records are loaded and replaced together; Load compares their checksums and keeps
    /// both or neither.
    /// </summary>
    private SaveDataManager.GameData _gameData = new();
    private SaveDataManager.ChecksumData _checksumData = new();

    public SaveDataManager.GameData GameData => _gameData;

    /// <summary>
    /// Level 1 still counts as fresh: its mode can change and the start button founds a new clan.
    /// From level 2 on, the same button continues the run.
    /// </summary>
    public bool IsRunning => _gameData.level >= 2;

    protected override void Start() => Load();

    /// <summary>Reads the slot's main records; a pair that does not belong together gives a fresh slot.</summary>
    public void Load()
    {
        var save = SaveDataManager.Require();
        _gameData = save.GetGameData(slotID, false);
        // Read as the view is made, as the banners' circles are; the view shows nothing of it.
        _ = save.GetSlotRuneData(slotID, false, "");
        _checksumData = save.GetChecksumData(slotID, false);
        // On a mismatch both fields get new objects, so no value of the doubtful pair reaches the
        // texts. Load itself writes nothing back; the new checksum data goes to the save manager
        // with the next SetChecksumData, from the start, mode or reset path.
        if (_gameData.checksum != _checksumData.checksum)
        {
            Log.Info("Savedata checksum does not match!");
            _gameData = new SaveDataManager.GameData();
            _checksumData = new SaveDataManager.ChecksumData();
        }
        UpdateTexts();
    }

    /// <summary>The view's texts: a fresh slot's new-clan line, a running one's battle, mode and clan.</summary>
    public void UpdateTexts()
    {
        string mode = ModeText(_gameData.clanMode);
        string skills = MainMenuTexts.Runes.Localized();
        string dwarves = MainMenuTexts.Dwarves.Localized();
        if (!IsRunning)
        {
            Set(startButtonText, "<color=green>" + MainMenuTexts.NewClanLower.Localized() + "</color>");
            Set(modeButtonText, "<color=#40c4ffff>" + mode + "</color>");
            // The zeros are fixed text, not read from the records.
            Set(infoText, MainMenuTexts.DesertedBattles.Localized() + "0\n" + dwarves + "0/10");
            Set(skillsButtonText, "<color=#40c4ffff>" + skills);
            return;
        }
        Set(startButtonText, "<color=yellow>" + MainMenuTexts.Battle.Localized() + " " + N(_gameData.level) + "</color>");
        Set(modeButtonText, "<color=orange>" + mode + "</color>");
        string info;
        // Loot shows its difficulty where the other modes show the deserted battles; a difficulty
        // other than Easy or Hard reads as Normal.
        if (_gameData.clanMode == "Loot")
        {
            var difficulty = _gameData.difficulty switch
            {
                MainManager.Difficulty.Easy => MainMenuTexts.EasyName,
                MainManager.Difficulty.Hard => MainMenuTexts.HardName,
                _ => MainMenuTexts.NormalName,
            };
            info = difficulty.Localized() + "\n";
        }
        else
        {
            int deserted = _checksumData.deserterCounter;
            string line = MainMenuTexts.DesertedBattles.Localized() + N(deserted);
            // With 0 deserted battles the line keeps the label's own colour; from 1 on it turns
            // red.
            info = (deserted > 0 ? "<color=red>" + line + "</color>" : line) + "\n";
        }
        // A missing dwarf list counts as 0, so the line reads 0/10 instead of failing.
        Set(infoText, info + dwarves + N(_gameData.playerDwarfs?.Count ?? 0) + "/10");
        Set(skillsButtonText, "<color=orange>" + skills);
    }

    public void StartGameButton()
    {
        // While either popout is open a further press does nothing, so the start steps below do
        // not run twice. A popout that is not assigned counts as closed.
        if (tutorialPopout is { GameObject.ActiveSelf: true } || difficultyPopout is { GameObject.ActiveSelf: true })
            return;
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.ClearAllEnemies();
        main.battleChosen = false;
        // From here on the managers refer to this slot; Continue and NewClan rely on it and do not
        // set it themselves.
        main.saveSlotID = slotID;
        main.IncreaseRetreatCharges(1);
        save.SetChecksumData(_checksumData);
        var runes = RuneCircleManager.Require();
        runes.Init(slotID);
        // Starting locks the rune reset even for a fresh slot, whereas SkillButton leaves it open
        // until the clan is running.
        runes.canReset = false;
        main.modeForSkillTree = _gameData.clanMode;
        if (IsRunning)
            Continue();
        else
            NewClan();
    }

    public void Continue()
    {
        var main = MainManager.Require();
        main.isFirstRound = false;
        SoundManagerDrum();
        // A result of 0 means the state was not restored: the player stays on this screen and no
        // scene is loaded.
        if (SaveDataManager.Require().RestoreGameStateFromGameData(_gameData) == 0)
            return;
        SceneManager.LoadScene(SceneControlManager.EVENT_ID);
    }

    public void NewClan()
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.isFirstRound = true;
        SoundManagerDrum();
        // Read before the clan and the save are reset, so the chosen mode outlives both and can be
        // set again for the skill tree.
        string mode = _gameData.clanMode;
        main.ResetClan(true);
        save.ResetSaveData(slotID);
        main.modeForSkillTree = mode;
        if (mode == "Loot")
        {
            // Loot stops here with the difficulty question open; neither the Normal difficulty nor
            // the scene change below applies to it.
            difficultyPopout?.GameObject.SetActive(true);
            return;
        }
        main.difficulty = MainManager.Difficulty.Normal;
        if (save.playerSettings.showTutorial == "on")
            tutorialPopout?.GameObject.SetActive(true);
        else
            SceneManager.LoadScene(SceneControlManager.EVENT_ID);
    }

    /// <summary>A fresh slot's clan mode goes round: Glory, Death, Loot.</summary>
    public void ModeButton()
    {
        if (IsRunning)
            return;
        // Loot and any unknown mode both lead to Glory, so an odd saved value is back in the round
        // after one press.
        string mode = _gameData.clanMode switch
        {
            "Glory" => "Death",
            "Death" => "Loot",
            _ => "Glory",
        };
        // The label changes at once, and the mode is then saved under the slot, so the choice is
        // kept without starting a run.
        _gameData.clanMode = mode;
        UpdateTexts();
        var save = SaveDataManager.Require();
        save.SetChecksumData(_checksumData);
        save.SaveModeForGameData(slotID, mode);
    }

    public void SkillButton()
    {
        var main = MainManager.Require();
        main.saveSlotID = slotID;
        main.modeForSkillTree = _gameData.clanMode;
        var runes = RuneCircleManager.Require();
        // The rune circle may be reset only while the clan is fresh, at level 1 or below.
        runes.canReset = !IsRunning;
        runes.Init(slotID);
        SceneControlManager.Require().UnloadAndLoadScene(SceneControlManager.CLAN_ID, SceneControlManager.RUNECIRCLE_ID);
    }

    public void ResetClanButton()
    {
    }

    public void Reset()
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.saveSlotID = slotID;
        save.SetChecksumData(_checksumData);
        // The run is restored before the highscores are saved, because SaveHighscores is given no
        // run data of its own. The slot is cleared only after that, and Load then shows what is
        // left.
        save.RestoreGameStateFromGameData(_gameData);
        save.SaveHighscores(false);
        save.ResetSaveData(slotID);
        Load();
    }

    /// <summary>
    /// An unknown mode is shown as its raw text, escaped because the labels read colour tags; null
    /// takes that path too.
    /// </summary>
    private static string ModeText(string? mode) => mode switch
    {
        "Loot" => MainMenuTexts.LootMode.Localized(),
        "Death" => MainMenuTexts.DeathMode.Localized(),
        "Glory" => MainMenuTexts.GloryMode.Localized(),
        _ => Common.UI.PlainText.Escape(mode),
    };

    private static void SoundManagerDrum() => Common.Audio.SoundManager.Instance?.PlaySound("drum", false, 1f, 1f);

    /// <summary>
    /// Labels are optional: one that is not assigned is skipped, so a view may leave some out.
    /// </summary>
    private static void Set(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
