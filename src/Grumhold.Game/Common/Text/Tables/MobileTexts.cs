namespace Grumhold.Game.Common;

/// <summary>The keys of the "Mobile" text table that the code names; the one place those keys are written out.</summary>
public static class MobileTexts
{
    public const string Table = "Mobile";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey DisassembleAllConfirmQuestion = new(Table, "DISASSEMBLE_ALL_CONFIRM_QUESTION");
    public static readonly TextKey LockInfo = new(Table, "LOCK_INFO");
    public static readonly TextKey UnequipInfo = new(Table, "UNEQUIP_INFO");
}
