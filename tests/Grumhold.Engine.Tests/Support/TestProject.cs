namespace Grumhold.Engine.Tests;

/// <summary>
/// A small sample project the engine's own tests run with, as a game would create its engine: the
/// layers and input of <see cref="TestLayers"/> and <see cref="TestActions"/>, sorting layers with one
/// per figure between a background and a foreground, and a save password of its own.
/// </summary>
internal static class TestProject
{
    public const string SavePassword = "test~password";

    public static ProjectSettings Settings() => new(
        TestLayers.Names, TestLayers.Rules, SortingLayerNames, TestActions.Map, TestActions.Ui, SavePassword);

    /// <summary>"Background", "Default", "Char 0".."Char 99", "Foreground", "UI".</summary>
    public static IReadOnlyList<string> SortingLayerNames { get; } =
        ["Background", "Default", .. Enumerable.Range(0, 100).Select(i => "Char " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)), "Foreground", "UI"];
}
