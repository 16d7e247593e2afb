namespace Grumhold.Game.Common;

/// <summary>The keys of the "Mobile" text table that the code names; the one place those keys are written out.</summary>
public static class MobileTexts
{
    public const string Table = "Mobile";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey CloudSaveCloud = new(Table, "CLOUD_SAVE_CLOUD");
    public static readonly TextKey CloudSaveConflictQuestion = new(Table, "CLOUD_SAVE_CONFLICT_QUESTION");
    public static readonly TextKey CloudSaveLocal = new(Table, "CLOUD_SAVE_LOCAL");
    public static readonly TextKey CompanionExport = new(Table, "COMPANION_EXPORT");
    public static readonly TextKey CompanionExportFailed = new(Table, "COMPANION_EXPORT_FAILED");
    public static readonly TextKey CompanionExportSuccess = new(Table, "COMPANION_EXPORT_SUCCESS");
    public static readonly TextKey DowngradeInfo = new(Table, "DOWNGRADE_INFO");
    public static readonly TextKey DisassembleAllConfirmQuestion = new(Table, "DISASSEMBLE_ALL_CONFIRM_QUESTION");
    public static readonly TextKey DisassembleSymbolDescription = new(Table, "DISASSEMBLE_SYMBOL_DESCRIPTION");
    public static readonly TextKey Gold = new(Table, "gold");
    public static readonly TextKey LockInfo = new(Table, "LOCK_INFO");
    public static readonly TextKey MobileCloudSaveDescriptionLevel = new(Table, "MOBILE_CLOUD_SAVE_DESCRIPTION_LEVEL");
    public static readonly TextKey MobileCloudSaveDescriptionSavedat = new(Table, "MOBILE_CLOUD_SAVE_DESCRIPTION_SAVEDAT");
    public static readonly TextKey MobileCloudSaveDescriptionSlot = new(Table, "MOBILE_CLOUD_SAVE_DESCRIPTION_SLOT");
    public static readonly TextKey Playtime = new(Table, "playtime");
    public static readonly TextKey UnequipInfo = new(Table, "UNEQUIP_INFO");
    public static readonly TextKey SignIn = new(Table, "SIGN_IN");
    public static readonly TextKey Achievements = new(Table, "ACHIEVEMENTS");
    public static readonly TextKey ApplyToAllStorageInfo = new(Table, "APPLY_TO_ALL_STORAGE_INFO");

    // The forge hall.
    public static readonly TextKey MultiCombineInfo = new(Table, "MULTI_COMBINE_INFO");
}
