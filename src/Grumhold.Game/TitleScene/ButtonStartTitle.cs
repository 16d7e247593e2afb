namespace Grumhold.Game.TitleScene;

/// <summary>
/// The start button: the collected gems go to the account, then the clan screen opens over the title.
/// It has no label; the clan screen's banners say what comes next.
/// </summary>
public sealed class ButtonStartTitle : TitleIconButton
{
    protected override void SymbolClicked() => TitleScreenManager.Instance?.OpenClanScreen();
}
