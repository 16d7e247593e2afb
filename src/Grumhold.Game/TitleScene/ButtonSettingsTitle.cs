namespace Grumhold.Game.TitleScene;

/// <summary>The settings button: the collected gems go to the account, then the pause scene opens over the title with its settings.</summary>
public sealed class ButtonSettingsTitle : TitleIconButton
{
    protected override void SymbolClicked() => TitleScreenManager.Instance?.OpenSettings();
}
