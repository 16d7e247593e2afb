namespace Grumhold.Game.Common;

/// <summary>The keys of the "Main Menu" text table that the code names; the one place those keys are written out.</summary>
public static class MainMenuTexts
{
    public const string Table = "Main Menu";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Buffs = new(Table, "BUFFS");
    public static readonly TextKey PressKey = new(Table, "press key");
    public static readonly TextKey SampleForgeInfo = new(Table, "SAMPLE_FORGE_INFO");
}
