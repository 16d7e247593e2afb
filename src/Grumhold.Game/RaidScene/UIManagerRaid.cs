using Grumhold.Engine;

namespace Grumhold.Game.RaidScene;

/// <summary>
/// The raid screen's manager: the scene's one handle on its carousel. A hall's manager is a single
/// instance that dies with its scene, its parts handed in by the builder; a new hall's copies this one.
/// </summary>
public sealed class UIManagerRaid : SingleInstance<UIManagerRaid>
{
    public BossPanel? bossPanel;
    public ButtonsRaid? buttons;
    public IconResetRaid? resetIcon;
    public WarningSign? warningSign;
}
