namespace Grumhold.Game.Common;

/// <summary>The keys of the "Patch Notes" text table that the code names; the one place those keys are written out.</summary>
public static class PatchNotesTexts
{
    public const string Table = "Patch Notes";

    /// <summary>The notes the title's patch-notes panel shows.</summary>
    public static readonly TextKey CurrentNotes = new(Table, "Patch v2.1.0");
}
