namespace Grumhold.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Neither null nor destroyed: the check game code makes before using a reference it kept.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
