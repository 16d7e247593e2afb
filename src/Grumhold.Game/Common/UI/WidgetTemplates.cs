using Grumhold.Engine;
using Grumhold.Game.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The templates of the common widgets that every screen may open: the quit popup, the floating message and the hotkey rebinding window.</summary>
public static class WidgetTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        QuitPopout.RegisterTemplate(templates);
        templates.Register(InfoMessageManager.InfoTextPath, InfoTextDisplay.CreateTemplate);
        templates.Register(InfoMessageManager.HotkeySelectWindowPath, HotkeySelectWindow.CreateTemplate);
    }
}
