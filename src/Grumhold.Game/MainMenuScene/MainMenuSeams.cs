using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// Where the old menu meets a piece another screen owns, in one place: the patch-notes text, which the
/// title screen's patch notes write.
/// </summary>
internal static class MainMenuSeams
{
    /// <summary>
    /// Gives the patch-notes popout the component that writes this version's notes into
    /// <paramref name="text"/> each time the popout shows: the title's own, so both screens show one text.
    /// </summary>
    public static void AttachPatchNotes(GameObject popout, TextLabel text)
    {
        ArgumentNullException.ThrowIfNull(popout);
        ArgumentNullException.ThrowIfNull(text);
        popout.AddComponent<TitleScene.PatchNotes>().patchNoteText = text;
        // A popout shown already wrote nothing while the text was not given yet.
        if (popout.ActiveInHierarchy)
            text.Text = TitleScene.PatchNotes.Text();
    }
}
