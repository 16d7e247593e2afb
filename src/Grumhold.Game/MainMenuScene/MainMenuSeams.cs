using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// Where the old menu meets a piece another screen owns, in one place so each is wired once: the
/// patch-notes text, which the title screen's patch notes write.
/// </summary>
internal static class MainMenuSeams
{
    /// <summary>
    /// Gives the patch-notes popout the component that writes this version's notes into
    /// <paramref name="text"/> each time the popout shows. Until the title's patch notes are in the
    /// build, the popout shows its heading and its close button alone.
    /// </summary>
    public static void AttachPatchNotes(GameObject popout, TextLabel text)
    {
        ArgumentNullException.ThrowIfNull(popout);
        ArgumentNullException.ThrowIfNull(text);
    }
}
