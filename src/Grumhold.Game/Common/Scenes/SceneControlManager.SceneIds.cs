using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>The scenes whose ids are looked up by name when the manager is created, with the ids they are meant to have.</summary>
    private static readonly (string Scene, int Expected)[] SceneIdTable =
    [
        ("TitleScene", 1), ("Battlefield", 2), ("Inventory", 3), ("EventScene", 4), ("ResultScene", 5),
        ("PauseMenu", 6), ("RaidScene", 7), ("StorageScene", 8), ("ClanScene", 9), ("ForgeScene", 10),
        ("FormationScene", 11), ("TavernScene", 12), ("RuneCircleScene", 13), ("MainMenu", 14),
    ];

    // The running engine's build list decides the ids, so they belong to it.
    private static SceneIdStatics GatheredIds => EngineState.Current.Get<SceneIdStatics>();

    /// <summary>Scene name to build index, first occurrence winning.</summary>
    private readonly Dictionary<string, int> sceneNameToIndexCache = new(StringComparer.Ordinal);

    public static int TITLESCENE_ID => Id(0);
    public static int BATTLEFIELD_ID => Id(1);
    public static int INVENTORY_ID => Id(2);
    public static int EVENT_ID => Id(3);
    public static int RESULT_ID => Id(4);
    public static int PAUSE_ID => Id(5);
    public static int RAID_ID => Id(6);
    public static int STORAGE_ID => Id(7);
    public static int CLAN_ID => Id(8);
    public static int FORGE_ID => Id(9);
    public static int FORMATION_ID => Id(10);
    public static int TAVERN_ID => Id(11);
    public static int RUNECIRCLE_ID => Id(12);
    public static int MAINMENU_ID => Id(13);

    /// <summary>The skill-tree scene; no screen opens it, so it is never looked up.</summary>
    public static int SKILLS_ID => 15;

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
        var ids = new int[SceneIdTable.Length];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = GetBuildIndex(SceneIdTable[i].Scene);
        GatheredIds.gatheredIds = ids;
        Log.Info("Gathered Scene IDs");
    }

    private static int Id(int slot) => GatheredIds.gatheredIds?[slot] ?? SceneIdTable[slot].Expected;

    private sealed class SceneIdStatics
    {
        public int[]? gatheredIds;
    }
}
