using Grumhold.Engine.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The community button: for Chinese-language players the community group's page, for everyone else the
/// community chat's, with the icon of the one it opens. With no address for the language it hides.
/// </summary>
public sealed class ButtonCommunityTitle : TitleLanguageButton
{
    /// <summary>The icons of the Chinese-language group and of the chat (symbols of the button font).</summary>
    public string groupIcon = "";
    public string chatIcon = "";

    public string groupAddress = "";
    public string chatAddress = "";

    /// <summary>The label that draws the icon.</summary>
    public TextLabel? _iconImage;

    protected override void AdjustTo(string language)
    {
        bool chinese = IsChinese(language);
        if (_iconImage is not null)
            _iconImage.Text = chinese ? groupIcon : chatIcon;
        if (!TitleLinks.IsSet(chinese ? groupAddress : chatAddress))
            GameObject.SetActive(false);
    }

    protected override void SymbolClicked() => TitleLinks.Open(IsChinese(_currentLanguage) ? groupAddress : chatAddress);
}
