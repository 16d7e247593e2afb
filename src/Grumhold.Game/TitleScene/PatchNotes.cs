using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The patch-notes panel's text, written each time the panel shows: this version's notes from the
/// "Patch Notes" table, with a blank line above and a clear one below, so the last line never sits on
/// the panel's bottom edge.
/// </summary>
public sealed class PatchNotes : Behaviour
{
    /// <summary>The transparent last line that keeps the bottom margin.</summary>
    public const string ClearLastLine = "\n<color=#FFFFFF00>...</color>";

    public TextLabel? patchNoteText;

    /// <summary>The panel's whole text.</summary>
    public static string Text() => "\n" + PatchNotesTexts.CurrentNotes.Localized() + ClearLastLine;

    protected override void OnEnable()
    {
        if (patchNoteText is not null)
            patchNoteText.Text = Text();
    }
}
