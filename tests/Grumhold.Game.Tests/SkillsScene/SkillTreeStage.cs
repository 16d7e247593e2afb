using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.SkillsScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.SkillsScene;

/// <summary>
/// The skill tree screen on the game's managers and a save root of its own: the account's bought points
/// and gems, a slot's stored levels and its clan's mode are set first, as the clan screen leaves them,
/// then the screen opens alone or over the title.
/// </summary>
internal sealed class SkillTreeStage : IDisposable
{
    public const int Slot = 2;

    private readonly SceneStage stage = new(firstScene: null);

    public SkillTreeStage(int boughtPoints = 10, int gems = 100, string mode = "Glory", Dictionary<SkillTree.SkillName, int>? stored = null,
        int lootPoints = 5, bool overTitle = false, int slot = Slot)
    {
        Save.globalData.skillPointsBought = boughtPoints;
        Save.globalData.gems = gems;
        if (stored is not null || mode == "Loot")
        {
            var data = new SaveDataManager.SlotData { version = SaveDataManager.versionString, slotID = slot, lootSkillPoints = lootPoints };
            foreach (var (skill, level) in stored ?? [])
                data.skillData[skill] = level;
            Save.SaveSlotData(slot, data);
        }
        stage.Main.saveSlotID = slot;
        stage.Main.modeForSkillTree = mode;
        if (overTitle)
        {
            Run.Load(SceneBuildList.TitleScene);
            Run.Step();
            Run.Load(SceneBuildList.SkillsScene, LoadSceneMode.Additive);
        }
        else
        {
            Run.Load(SceneBuildList.SkillsScene);
        }
        Run.Step(2);
    }

    public HeadlessRunner Run => stage.Run;

    public SaveDataManager Save => SaveDataManager.Require();

    public SkillTreeManager Manager => SkillTreeManager.Require();

    public SkillTree Tree => SkillTree.Require();

    public string[] Loaded => stage.Loaded;

    public TemporarySavesView Files => new(stage.Saves);

    public ButtonsSkills Buttons => GameObject.FindObjectsOfType<ButtonsSkills>(includeInactive: true).Single();

    public UIManagerSkills Labels => GameObject.FindObjectsOfType<UIManagerSkills>(includeInactive: true).Single();

    public SkillSymbol Symbol(SkillTree.SkillName skill) =>
        GameObject.FindObjectsOfType<SkillSymbol>(includeInactive: true).Single(symbol => symbol.Skill == skill);

    public void Dispose() => stage.Dispose();

    /// <summary>The slot's stored record, as a new start would read it.</summary>
    internal readonly struct TemporarySavesView(TemporarySaves saves)
    {
        public SaveDataManager.SlotData SlotData(int slot) => saves.Storage.Load<SaveDataManager.SlotData>("slotData" + slot + ".save", new());

        public SaveDataManager.GlobalData GlobalData() => saves.Storage.Load<SaveDataManager.GlobalData>("globalData.save", new());
    }
}
