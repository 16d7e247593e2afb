namespace Grumhold.Game.TavernScene;

/// <summary>The tavern's objects that its parts find by name.</summary>
public static class TavernNames
{
    public const string TavernPanel = "TavernPanel";
    public const string BrawlSettingsPopout = "BrawlSettingsPopout";
}
