namespace Grumhold.Game.TitleScene;

/// <summary>The phone-edition button: opens its page; hidden for Chinese-language players, and while the page has no address.</summary>
public sealed class ButtonMobile : TitleLanguageButton
{
    public string pageAddress = "";

    protected override void AdjustTo(string language) => GameObject.SetActive(!IsChinese(language) && TitleLinks.IsSet(pageAddress));

    protected override void SymbolClicked() => TitleLinks.Open(pageAddress);
}
