/*
 * Holds the fixed text keys for the title menu, the pause menu, the settings window, the guide and
 * gem sharing, all under one table name. Each field is built once in static initialisation and
 * only read after that, so the order of the declarations has no effect on the values. Key makes
 * the same kind of value from a string supplied at run time. The class only names texts: which one
 * is shown, and when, is decided by its callers.
 */
namespace Grumhold.Game.Common;

/// <summary>The keys of the "Main Menu" text table that the code names; the one place those keys are written out.</summary>
public static class MainMenuTexts
{
    /// <summary>
    /// The name contains a space and is passed on exactly as written. Because it is a const, it is
    /// available before any of the static fields below is initialised.
    /// </summary>
    public const string Table = "Main Menu";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Buffs = new(Table, "BUFFS");
    public static readonly TextKey Clans = new(Table, "CLANS");
    /// <summary>
    /// Shares its string with BattleResultsTexts.Continue but belongs to this table, so each of the
    /// two can have its own wording.
    /// </summary>
    public static readonly TextKey Continue = new(Table, "CONTINUE");
    /// <summary>
    /// The three mode keys, death, glory and loot, are lower case with a space, unlike most of
    /// their neighbours. Code that builds a mode key through Key has to follow that form: "death
    /// mode", not "DEATH_MODE".
    /// </summary>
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
    /// <summary>
    /// The quit prompt is made of three separate keys: this one, the confirmation and the question.
    /// Changing the wording of one leaves the others as they are.
    /// </summary>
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
    /// <summary>
    /// This key belongs to the main menu's table. The notes themselves are named by
    /// PatchNotesTexts.CurrentNotes, in the "Patch Notes" table.
    /// </summary>
    public static readonly TextKey PatchNotes = new(Table, "PATCH_NOTES");
    public static readonly TextKey Community = new(Table, "COMMUNITY");
    public static readonly TextKey Forum = new(Table, "FORUM");
    public static readonly TextKey MobileEdition = new(Table, "MOBILE_EDITION");
    public static readonly TextKey Close = new(Table, "CLOSE");
    public static readonly TextKey Wiki = new(Table, "WIKI");
    /// <summary>
    /// The banner numbers start at 1, while the numbered hint keys in BattleResultsTexts start at
    /// 0. A loop that builds banner keys through Key has to begin at 1 to match these two fields.
    /// </summary>
    public static readonly TextKey ProductBanner1 = new(Table, "PRODUCT_BANNER_1");
    public static readonly TextKey ProductBanner2 = new(Table, "PRODUCT_BANNER_2");
    public static readonly TextKey BannerClose = new(Table, "BANNER_CLOSE");

    // The pause menu and its settings window.
    public static readonly TextKey Resume = new(Table, "RESUME");
    /// <summary>
    /// ControllerTexts and RunesTexts have a Back too, spelled "Back" and "back". Both table and
    /// case differ, so neither can stand in for this field.
    /// </summary>
    public static readonly TextKey Back = new(Table, "BACK");
    public static readonly TextKey ReturnToTitle = new(Table, "RETURN_TO_TITLE");
    public static readonly TextKey RetireClan = new(Table, "RETIRE_CLAN");
    public static readonly TextKey QuitGame = new(Table, "QUIT_GAME");
    public static readonly TextKey StorePage = new(Table, "STORE_PAGE");
    public static readonly TextKey CommunityChat = new(Table, "COMMUNITY_CHAT");
    public static readonly TextKey CommunityGroup = new(Table, "COMMUNITY_GROUP");
    /// <summary>
    /// The slash is an ordinary part of the key. The whole string is passed as one argument and is
    /// not split here, so both halves have to be kept; the autosell key below has the same form.
    /// </summary>
    public static readonly TextKey ModeInfo = new(Table, "ModeInfoPopout/InfoText");
    public static readonly TextKey AutosellInfo = new(Table, "AutosellInfoPopout/InfoText");
    public static readonly TextKey EventPromptDescription = new(Table, "EVENT_PROMPT_DESCRIPTION");
    public static readonly TextKey BattlePreparationDescription = new(Table, "BATTLE_PREPARATION_DESCRIPTION");
    /// <summary>
    /// The field name leaves out the INFO_ prefix that the string carries, and so does RetireGems.
    /// The confirm and cancel keys after them have no such prefix in their strings.
    /// </summary>
    public static readonly TextKey RetireWarning = new(Table, "INFO_RETIRE_WARNING");
    public static readonly TextKey RetireGems = new(Table, "INFO_RETIRE_GEMS");
    public static readonly TextKey RetireConfirm = new(Table, "RETIRE_CONFIRM");
    public static readonly TextKey RetireCancel = new(Table, "RETIRE_CANCEL");
    /// <summary>
    /// The settings keys from here to ShareGemsSettings all end in _SETTINGS. SaveSettings and
    /// CloseSettings further down share the ending but begin with a verb, so the ending alone does
    /// not pick out this group.
    /// </summary>
    public static readonly TextKey GameSettings = new(Table, "GAME_SETTINGS");
    public static readonly TextKey AudioSettings = new(Table, "AUDIO_SETTINGS");
    public static readonly TextKey VideoSettings = new(Table, "VIDEO_SETTINGS");
    public static readonly TextKey InterfaceSettings = new(Table, "INTERFACE_SETTINGS");
    public static readonly TextKey HotkeySettings = new(Table, "HOTKEY_SETTINGS");
    public static readonly TextKey DataSettings = new(Table, "DATA_SETTINGS");
    public static readonly TextKey DlcSettings = new(Table, "DLC_SETTINGS");
    public static readonly TextKey ShareGemsSettings = new(Table, "SHARE_GEMS_SETTINGS");
    public static readonly TextKey Guide = new(Table, "GUIDE");
    public static readonly TextKey CloseGuide = new(Table, "CLOSE_GUIDE");
    public static readonly TextKey GuidePrevious = new(Table, "GUIDE_PREVIOUS");
    public static readonly TextKey GuideNext = new(Table, "GUIDE_NEXT");
    /// <summary>
    /// Each guide tab has its own key with the prefix GUIDE_TAB_, which keeps it apart from other
    /// guide texts such as GUIDE_NEXT.
    /// </summary>
    public static readonly TextKey GuideTabStats = new(Table, "GUIDE_TAB_STATS");
    public static readonly TextKey GuideTabBattleEffects = new(Table, "GUIDE_TAB_BATTLE_EFFECTS");
    public static readonly TextKey GuideTabHints = new(Table, "GUIDE_TAB_HINTS");
    public static readonly TextKey GuideTabPages = new(Table, "GUIDE_TAB_PAGES");
    /// <summary>
    /// Of the four guide tabs named above, battle effects is the one with a body text key among
    /// these fields. It has no TAB_ in its string, so it is not the tab's key with _TEXT added.
    /// </summary>
    public static readonly TextKey GuideBattleEffectsText = new(Table, "GUIDE_BATTLE_EFFECTS_TEXT");
    /// <summary>
    /// Seven gem sharing messages start here, each a complete key. Nothing in this class maps a
    /// result to a message, so a new outcome needs both a field and a choice made by the caller.
    /// </summary>
    public static readonly TextKey GemShareInfoGeneral = new(Table, "GEM_SHARE_INFO_GENERAL");
    public static readonly TextKey GemShareInfoNoAccount = new(Table, "GEM_SHARE_INFO_NO_ACCOUNT");
    public static readonly TextKey GemShareInfoSameAccount = new(Table, "GEM_SHARE_INFO_SAME_ACCOUNT");
    public static readonly TextKey GemShareInfoInvalidAccount = new(Table, "GEM_SHARE_INFO_INVALID_ACCOUNT");
    public static readonly TextKey GemShareInfoSuccess = new(Table, "GEM_SHARE_INFO_SUCCESS");
    public static readonly TextKey GemShareInfoNoChange = new(Table, "GEM_SHARE_INFO_NO_CHANGE");
    public static readonly TextKey GemShareInfoInvalidCode = new(Table, "GEM_SHARE_INFO_INVALID_CODE");
    public static readonly TextKey ButtonCodeConfirm = new(Table, "BUTTON_CODE_CONFIRM");
    public static readonly TextKey ButtonCodeCopy = new(Table, "BUTTON_CODE_COPY");
    public static readonly TextKey ButtonGenerateCode = new(Table, "BUTTON_GENERATE_CODE");
    public static readonly TextKey OtherCodeText = new(Table, "OTHER_CODE_TEXT");
    public static readonly TextKey ThisCodeText = new(Table, "THIS_CODE_TEXT");
    public static readonly TextKey YourAccountId = new(Table, "YOUR_ACCOUNT_ID");
    public static readonly TextKey ReceiverAccountId = new(Table, "RECEIVER_ACCOUNT_ID");
    public static readonly TextKey NoDlc = new(Table, "NO_DLC");
    public static readonly TextKey HotkeysNote = new(Table, "HOTKEYS_NOTE");
    public static readonly TextKey MusicVolume = new(Table, "MUSIC_VOLUME");
    public static readonly TextKey SoundVolume = new(Table, "SOUND_VOLUME");
    public static readonly TextKey SaveSettings = new(Table, "SAVE_SETTINGS");
    public static readonly TextKey CloseSettings = new(Table, "CLOSE_SETTINGS");
    public static readonly TextKey Language = new(Table, "LANGUAGE");
    /// <summary>
    /// A separate key from LANGUAGE above, not a value put into it; a screen that shows both has to
    /// ask for both.
    /// </summary>
    public static readonly TextKey LanguageName = new(Table, "LANGUAGE_NAME");
    public static readonly TextKey Off = new(Table, "off");
    /// <summary>
    /// The string is one lower-case word although the field name has two capitals. Splitting the
    /// field name into words would give "full screen", which is a different key.
    /// </summary>
    public static readonly TextKey FullScreen = new(Table, "fullscreen");
    public static readonly TextKey Windowed = new(Table, "windowed");
}
