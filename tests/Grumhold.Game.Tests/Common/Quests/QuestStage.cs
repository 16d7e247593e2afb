using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Save;

namespace Grumhold.Game.Tests.Common.Quests;

/// <summary>
/// The game's persistent managers over saves in memory and a fixed local clock, stepped one frame so
/// the quest manager has taken its quests from the global data and applied the day's reset.
/// </summary>
internal sealed class QuestStage : IDisposable
{
    private readonly RunStage stage;

    /// <param name="tablesRoot">Text tables to read instead of the shipped ones; the stage waits until they are ready.</param>
    public QuestStage(Action<SaveDataManager.GlobalData>? account = null, DateTime? now = null, string? tablesRoot = null)
    {
        stage = new RunStage(inMemory: true);
        if (now is DateTime time)
            stage.Clock.LocalNow = time;
        account?.Invoke(stage.Save.globalData);
        if (tablesRoot is not null)
        {
            var texts = LocalizationManager.Require();
            texts.TablesRoot = tablesRoot;
            texts.SystemLanguageSource = () => SystemLanguage.English;
        }
        stage.Runner.Step();
        if (tablesRoot is not null)
            Assert.True(stage.Runner.StepUntil(LocalizationManager.Require().IsInitialized, maxFrames: 10));
    }

    public FixedClock Clock => stage.Clock;

    public MemorySaves Saves => stage.Memory!;

    public SaveDataManager Save => stage.Save;

    public SaveDataManager.GlobalData Global => stage.Save.globalData;

    public MainManager Main => stage.Main;

    public QuestManager Quests => QuestManager.Require();

    public HeadlessRunner Runner => stage.Runner;

    public int GlobalDataSaves => Saves.Writes.Count(write => write == "save globalData.save");

    /// <summary>The global data as its file holds it now.</summary>
    public SaveDataManager.GlobalData SavedGlobal() => Saves.Load<SaveDataManager.GlobalData>("globalData.save", new());

    public static Quest Quest(Quest.QuestType kind, string target, int quantity = 10, int progress = 0, bool collected = false) =>
        new(kind, "QUEST_INFO_" + kind.ToString().ToUpperInvariant())
        {
            targetName = target,
            targetQuantity = quantity,
            currentQuantity = progress,
            rewardCollected = collected,
        };

    public void Dispose() => stage.Dispose();
}
