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
    public static readonly TextKey GemsCollectedInfo = new(Table, "GEMS_COLLECTED_INFO");
    public static readonly TextKey DwarvesSentInfo = new(Table, "DWARVES_SENT_INFO");
    public static readonly TextKey Credits = new(Table, "CREDITS");
    public static readonly TextKey CreditsText = new(Table, "CREDITS_TEXT");
    public static readonly TextKey PatchNotes = new(Table, "PATCH_NOTES");
    public static readonly TextKey Community = new(Table, "COMMUNITY");
    public static readonly TextKey Forum = new(Table, "FORUM");
    public static readonly TextKey MobileEdition = new(Table, "MOBILE_EDITION");
    public static readonly TextKey Close = new(Table, "CLOSE");
    public static readonly TextKey Wiki = new(Table, "WIKI");
    public static readonly TextKey ProductBanner1 = new(Table, "PRODUCT_BANNER_1");
    public static readonly TextKey ProductBanner2 = new(Table, "PRODUCT_BANNER_2");
    public static readonly TextKey BannerClose = new(Table, "BANNER_CLOSE");
}
