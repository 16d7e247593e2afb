namespace Grumhold.Game.Common;

/// <summary>
/// The content catalogues and rule services that hold no run state of their own. Each keeps the
/// first copy made as its <c>Instance</c>, so creating them again is harmless; the order matters,
/// since later catalogues look titles up in earlier ones.
/// </summary>
public static class GameContent
{
    public static void EnsureCreated()
    {
        if (RuneCircleManager.Instance is null)
            _ = new RuneCircleManager();
        if (ItemOrcDatabase.Instance is null)
            _ = new ItemOrcDatabase();
        if (ItemPassiveDatabase.Instance is null)
            _ = new ItemPassiveDatabase();
        if (ItemDatabase.Instance is null)
            _ = new ItemDatabase();
        if (ItemHelpers.Instance is null)
            _ = new ItemHelpers();
        if (ArtifactDatabase.Instance is null)
            _ = new ArtifactDatabase();
        if (DwarfHelpers.Instance is null)
            _ = new DwarfHelpers();
        if (EnemyDatabase.Instance is null)
            _ = new EnemyDatabase();
    }
}
