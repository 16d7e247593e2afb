namespace Grumhold.Game.Common;

/// <summary>The keys of the "Main Menu" text table that the code names; the one place those keys are written out.</summary>
public static class MainMenuTexts
{
    public const string Table = "Main Menu";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Buffs = new(Table, "BUFFS");
    public static readonly TextKey Autosell = new(Table, "AUTOSELL");
    public static readonly TextKey Close = new(Table, "CLOSE");
    public static readonly TextKey Healthbars = new(Table, "HEALTHBARS");
    public static readonly TextKey Mode = new(Table, "MODE");
    public static readonly TextKey Music = new(Table, "MUSIC");
    public static readonly TextKey Off = new(Table, "off");
    public static readonly TextKey NextPage = new(Table, "NEXT_PAGE");
    public static readonly TextKey PatchNotes = new(Table, "PATCH_NOTES");
    public static readonly TextKey PreviousPage = new(Table, "PREVIOUS_PAGE");
    public static readonly TextKey PlayersChat = new(Table, "PLAYERS_CHAT");
    public static readonly TextKey PlayersGroup = new(Table, "PLAYERS_GROUP");
    public static readonly TextKey Resume = new(Table, "RESUME");
    public static readonly TextKey ScreenShake = new(Table, "SCREEN_SHAKE");
    public static readonly TextKey ShowDamage = new(Table, "SHOW_DAMAGE");
    public static readonly TextKey Sound = new(Table, "SOUND");
    public static readonly TextKey Start = new(Table, "START");
    public static readonly TextKey StorePage = new(Table, "STORE_PAGE");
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
