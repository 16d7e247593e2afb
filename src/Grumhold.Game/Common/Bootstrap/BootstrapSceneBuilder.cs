using Grumhold.Engine;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>Build index 0: the first scene, whose only job for now is to bring up the title.</summary>
public static class BootstrapSceneBuilder
{
    public static void Build(Scene scene)
    {
        new GameObject("Bootstrapper").AddComponent<Bootstrapper>();
    }
}
