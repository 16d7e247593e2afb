using Grumhold.Engine;

namespace Grumhold.Game.RaidScene;

/// <summary>The raid screen's manager: the scene's one handle on its carousel.</summary>
public sealed class UIManagerRaid : SingleInstance<UIManagerRaid>
{
    public BossPanel? bossPanel;
    public ButtonsRaid? buttons;
    public IconResetRaid? resetIcon;
    public WarningSign? warningSign;
}
