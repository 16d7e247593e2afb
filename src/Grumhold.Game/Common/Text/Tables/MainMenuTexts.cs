namespace Grumhold.Game.Common;

/// <summary>The keys of the "Main Menu" text table that the code names; the one place those keys are written out.</summary>
public static class MainMenuTexts
{
    public const string Table = "Main Menu";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Buffs = new(Table, "BUFFS");
    public static readonly TextKey Clans = new(Table, "CLANS");
    public static readonly TextKey Continue = new(Table, "CONTINUE");
    public static readonly TextKey DeathMode = new(Table, "death mode");
    public static readonly TextKey Dwarves = new(Table, "dwarves");
    public static readonly TextKey Eternal = new(Table, "ETERNAL");
    public static readonly TextKey Exit = new(Table, "EXIT");
    public static readonly TextKey GloryMode = new(Table, "glory mode");
    public static readonly TextKey HotkeyDone = new(Table, "HOTKEY_DONE");
    public static readonly TextKey HotkeyRemove = new(Table, "HOTKEY_REMOVE");
    public static readonly TextKey LootMode = new(Table, "loot mode");
    public static readonly TextKey MainMenu = new(Table, "MAIN_MENU");
    public static readonly TextKey NewClan = new(Table, "NEW_CLAN");
    public static readonly TextKey PressKey = new(Table, "press key");
    public static readonly TextKey QuitCancel = new(Table, "QUIT_CANCEL");
    public static readonly TextKey QuitConfirm = new(Table, "QUIT_CONFIRM");
    public static readonly TextKey QuitQuestion = new(Table, "QUIT_QUESTION");
    public static readonly TextKey SampleForgeInfo = new(Table, "SAMPLE_FORGE_INFO");
    public static readonly TextKey Season = new(Table, "SEASON");
    public static readonly TextKey Settings = new(Table, "SETTINGS");
    public static readonly TextKey SkillTree = new(Table, "SKILL_TREE");
    public static readonly TextKey TitleTagline = new(Table, "TITLE_TAGLINE");
}
