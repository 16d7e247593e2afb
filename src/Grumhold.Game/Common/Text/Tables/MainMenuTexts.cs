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
    public static readonly TextKey GemsCollectedInfo = new(Table, "GEMS_COLLECTED_INFO");
    public static readonly TextKey DwarvesSentInfo = new(Table, "DWARVES_SENT_INFO");
    public static readonly TextKey Credits = new(Table, "CREDITS");
    public static readonly TextKey CreditsText = new(Table, "CREDITS_TEXT");
    public static readonly TextKey Community = new(Table, "COMMUNITY");
    public static readonly TextKey Forum = new(Table, "FORUM");
    public static readonly TextKey MobileEdition = new(Table, "MOBILE_EDITION");
    public static readonly TextKey Wiki = new(Table, "WIKI");
    public static readonly TextKey ProductBanner1 = new(Table, "PRODUCT_BANNER_1");
    public static readonly TextKey ProductBanner2 = new(Table, "PRODUCT_BANNER_2");
    public static readonly TextKey BannerClose = new(Table, "BANNER_CLOSE");

    // The pause menu and its settings window.
    public static readonly TextKey Back = new(Table, "BACK");
    public static readonly TextKey ReturnToTitle = new(Table, "RETURN_TO_TITLE");
    public static readonly TextKey RetireClan = new(Table, "RETIRE_CLAN");
    public static readonly TextKey QuitGame = new(Table, "QUIT_GAME");
    public static readonly TextKey CommunityChat = new(Table, "COMMUNITY_CHAT");
    public static readonly TextKey CommunityGroup = new(Table, "COMMUNITY_GROUP");
    public static readonly TextKey ModeInfo = new(Table, "ModeInfoPopout/InfoText");
    public static readonly TextKey AutosellInfo = new(Table, "AutosellInfoPopout/InfoText");
    public static readonly TextKey EventPromptDescription = new(Table, "EVENT_PROMPT_DESCRIPTION");
    public static readonly TextKey BattlePreparationDescription = new(Table, "BATTLE_PREPARATION_DESCRIPTION");
    public static readonly TextKey RetireWarning = new(Table, "INFO_RETIRE_WARNING");
    public static readonly TextKey RetireGems = new(Table, "INFO_RETIRE_GEMS");
    public static readonly TextKey RetireConfirm = new(Table, "RETIRE_CONFIRM");
    public static readonly TextKey RetireCancel = new(Table, "RETIRE_CANCEL");
    public static readonly TextKey GameSettings = new(Table, "GAME_SETTINGS");
    public static readonly TextKey AudioSettings = new(Table, "AUDIO_SETTINGS");
    public static readonly TextKey VideoSettings = new(Table, "VIDEO_SETTINGS");
    public static readonly TextKey InterfaceSettings = new(Table, "INTERFACE_SETTINGS");
    public static readonly TextKey HotkeySettings = new(Table, "HOTKEY_SETTINGS");
    public static readonly TextKey DataSettings = new(Table, "DATA_SETTINGS");
    public static readonly TextKey DlcSettings = new(Table, "DLC_SETTINGS");
    public static readonly TextKey ShareGemsSettings = new(Table, "SHARE_GEMS_SETTINGS");
    public static readonly TextKey NoDlc = new(Table, "NO_DLC");
    public static readonly TextKey MusicVolume = new(Table, "MUSIC_VOLUME");
    public static readonly TextKey SoundVolume = new(Table, "SOUND_VOLUME");
    public static readonly TextKey SaveSettings = new(Table, "SAVE_SETTINGS");
    public static readonly TextKey CloseSettings = new(Table, "CLOSE_SETTINGS");
    public static readonly TextKey Language = new(Table, "LANGUAGE");
    public static readonly TextKey LanguageName = new(Table, "LANGUAGE_NAME");
    public static readonly TextKey FullScreen = new(Table, "fullscreen");
    public static readonly TextKey Windowed = new(Table, "windowed");
    // The clan screen: its banners, the new clan's set-up, renaming and retiring, and the clan tooltip.
    public static readonly TextKey Battle = new(Table, "battle");
    public static readonly TextKey DesertedBattles = new(Table, "deserted battles");
    public static readonly TextKey Sandbox = new(Table, "SANDBOX");
    public static readonly TextKey NewClanMessage = new(Table, "NEW_CLAN_MESSAGE");
    public static readonly TextKey RuneInfo = new(Table, "RUNE_INFO");
    public static readonly TextKey RenameInfo = new(Table, "RENAME_INFO");
    public static readonly TextKey Rename = new(Table, "RENAME");
    public static readonly TextKey Runes = new(Table, "RUNES");
    public static readonly TextKey Retire = new(Table, "RETIRE");
    public static readonly TextKey ClanPagePrevious = new(Table, "CLAN_PAGE_PREVIOUS");
    public static readonly TextKey ClanPageNext = new(Table, "CLAN_PAGE_NEXT");
    public static readonly TextKey ChooseDifficulty = new(Table, "CHOOSE_DIFFICULTY");
    public static readonly TextKey EasyButton = new(Table, "EASY");
    public static readonly TextKey NormalButton = new(Table, "NORMAL");
    public static readonly TextKey HardButton = new(Table, "HARD");
    public static readonly TextKey EasyInfo = new(Table, "EASY_INFO");
    public static readonly TextKey NormalInfo = new(Table, "NORMAL_INFO");
    public static readonly TextKey HardInfo = new(Table, "HARD_INFO");
    public static readonly TextKey EternalInfo = new(Table, "ETERNAL_INFO");
    public static readonly TextKey EternalInfoUnlock = new(Table, "ETERNAL_INFO_UNLOCK");
    public static readonly TextKey BlackMarket = new(Table, "BLACK_MARKET");
    public static readonly TextKey BlackMarketInfo = new(Table, "BLACK_MARKET_INFO");
    public static readonly TextKey BlackMarketInfoUnlock = new(Table, "BLACK_MARKET_INFO_UNLOCK");
    public static readonly TextKey BlackMarketInfoNoGems = new(Table, "BLACK_MARKET_INFO_NO_GEMS");
    public static readonly TextKey On = new(Table, "on");
    public static readonly TextKey TutorialQuestion = new(Table, "TUTORIAL_QUESTION");
    public static readonly TextKey TutorialYes = new(Table, "TUTORIAL_YES");
    public static readonly TextKey TutorialNo = new(Table, "TUTORIAL_NO");
    public static readonly TextKey RenamePrompt = new(Table, "ClanScene/ClanCanvas/RenameClanPopout/Prompt");
    public static readonly TextKey Ok = new(Table, "OK");
    public static readonly TextKey Cancel = new(Table, "CANCEL");
    public static readonly TextKey NameLengthHint = new(Table, "NAME_LENGTH_HINT");
    public static readonly TextKey RetireKeep = new(Table, "RETIRE_KEEP");
    public static readonly TextKey SkillsInfo = new(Table, "skills info");
    public static readonly TextKey NewClanLower = new(Table, "new clan");
    public static readonly TextKey EasyName = new(Table, "Easy");
    public static readonly TextKey NormalName = new(Table, "Normal");
    public static readonly TextKey HardName = new(Table, "Hard");
    public static readonly TextKey EternalName = new(Table, "Eternal");

    /// <summary>The explanation of a leaderboard by its number ("leaderboard0 info" to "leaderboard3 info").</summary>
    public static TextKey LeaderboardInfo(int board) => new(Table, "leaderboard" + board.ToString(System.Globalization.CultureInfo.InvariantCulture) + " info");
    public static readonly TextKey NoDataFound = new(Table, "NO_DATA_FOUND");
    public static readonly TextKey RestoreGameData = new(Table, "RESTORE_GAME_DATA");
    public static readonly TextKey BackupUnknownDate = new(Table, "BACKUP_UNKNOWN_DATE");
    public static readonly TextKey DefaultSettingsQuestion = new(Table, "DEFAULT_SETTINGS_QUESTION");
    public static readonly TextKey ResetGameDataQuestion = new(Table, "RESET_GAME_DATA_QUESTION");
    public static readonly TextKey RestoreGameDataQuestion = new(Table, "RESTORE_GAME_DATA_QUESTION");
    public static readonly TextKey DataToolConfirm = new(Table, "DATA_TOOL_CONFIRM");
    public static readonly TextKey DataToolCancel = new(Table, "DATA_TOOL_CANCEL");
    public static readonly TextKey HotkeysHint = new(Table, "HOTKEYS_HINT");

    /// <summary>A key binding's shown name: its binding name is its key.</summary>
    public static TextKey Binding(string bindingName) => new(Table, bindingName);
}
