namespace Grumhold.Game.Common;

/// <summary>
/// The content catalogues: built once for the whole process, in the order later catalogues look
/// titles up in earlier ones. Building them at start-up keeps the work out of the first screen and
/// the first battle; asking again costs nothing.
/// </summary>
public static class GameContent
{
    public static void EnsureCreated()
    {
        _ = ItemOrcDatabase.Instance;
        _ = ItemPassiveDatabase.Instance;
        _ = ItemDatabase.Instance;
        _ = ArtifactDatabase.Instance;
        _ = EnemyDatabase.Instance;
    }
}
