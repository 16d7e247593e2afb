namespace Grumhold.Game.TitleScene;

/// <summary>The forum button: opens the community forum; hidden for Chinese-language players, and while the forum has no address.</summary>
public sealed class ButtonReddit : TitleLanguageButton
{
    public string forumAddress = "";

    protected override void AdjustTo(string language) => GameObject.SetActive(!IsChinese(language) && TitleLinks.IsSet(forumAddress));

    protected override void SymbolClicked() => TitleLinks.Open(forumAddress);
}
