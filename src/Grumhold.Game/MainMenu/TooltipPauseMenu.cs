using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The pause scene's one tooltip: the explanations behind its four info icons, and the settings rows'
/// descriptions. It is hidden until one of them asks for it.
/// </summary>
public sealed class TooltipPauseMenu : RichTooltip
{
    public void GenerateModeTooltip() => Show(MainMenuTexts.ModeInfo);

    public void GenerateAutosellTooltip() => Show(MainMenuTexts.AutosellInfo);

    public void GenerateEventPromptTooltip() => Show(MainMenuTexts.EventPromptDescription);

    public void GenerateBattlePreparationTooltip() => Show(MainMenuTexts.BattlePreparationDescription);

    /// <summary>Shows a text already made (a settings row's description).</summary>
    public void ShowText(string text) => Apply(null, text);

    protected override void OnCreated()
    {
    }

    private void Show(TextKey key) => Apply(null, key.LocalizedOrKey());
}
