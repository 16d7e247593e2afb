using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>
    /// The screens whose ids are looked up by name when the manager is created, each meant to have its
    /// row's build index: every screen of the hall table but the bootstrap scene, which has no id.
    /// </summary>
    private static readonly HallRow[] SceneIdTable =
        [.. HallTable.Screens.Where(row => row != HallTable.Bootstrap)];

    // The running engine's build list decides the ids, so they belong to it.
    private static SceneIdStatics GatheredIds => EngineState.Current.Get<SceneIdStatics>();

    /// <summary>Scene name to build index, first occurrence winning.</summary>
    private readonly Dictionary<string, int> sceneNameToIndexCache = new(StringComparer.Ordinal);

    public static int TITLESCENE_ID => Id(HallTable.Title);
    public static int BATTLEFIELD_ID => Id(HallTable.Battlefield);
    public static int INVENTORY_ID => Id(HallTable.Inventory);
    public static int EVENT_ID => Id(HallTable.EventMap);
    public static int RESULT_ID => Id(HallTable.Results);
    public static int PAUSE_ID => Id(HallTable.PauseMenu);
    public static int RAID_ID => Id(HallTable.Raid);
    public static int STORAGE_ID => Id(HallTable.Storage);
    public static int CLAN_ID => Id(HallTable.Clan);
    public static int FORGE_ID => Id(HallTable.Forge);
    public static int FORMATION_ID => Id(HallTable.Formation);
    public static int TAVERN_ID => Id(HallTable.Tavern);
    public static int RUNECIRCLE_ID => Id(HallTable.RuneCircle);
    public static int MAINMENU_ID => Id(HallTable.MainMenu);

    /// <summary>The skill tree's scene; no screen of the game opens it.</summary>
    public static int SKILLS_ID => Id(HallTable.Skills);

    /// <summary>Enters every scene of the build list by name, from index 0 on.</summary>
    public void CacheSceneIndexes()
    {
        sceneNameToIndexCache.Clear();
        foreach (var (index, name) in Scenes.BuildList)
            sceneNameToIndexCache.TryAdd(Path.GetFileNameWithoutExtension(name), index);
    }

    /// <summary>The build index of a scene name, or -1 (with a warning) when the build list lacks it.</summary>
    public int GetBuildIndex(string sceneName)
    {
        if (sceneNameToIndexCache.TryGetValue(sceneName, out int index))
            return index;
        Log.Warning("Scene name '" + sceneName + "' not found in build settings.");
        return -1;
    }

    /// <summary>Replaces every scene id by the build index found for its name.</summary>
    public void GatherIds()
    {
        CacheSceneIndexes();
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in SceneIdTable)
            ids[row.Scene] = GetBuildIndex(row.Scene);
        GatheredIds.gatheredIds = ids;
        Log.Info("Gathered Scene IDs");
    }

    private static int Id(HallRow row) => GatheredIds.gatheredIds?.GetValueOrDefault(row.Scene, row.BuildIndex) ?? row.BuildIndex;

    private sealed class SceneIdStatics
    {
        public Dictionary<string, int>? gatheredIds;
    }
}
