using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// A title button whose look or presence follows the language: adjusted when its texts are made and on
/// every frame the language setting differs from the one it last applied. A button that hides itself
/// runs no frames, so it shows again only when the title is opened anew.
/// </summary>
public abstract class TitleLanguageButton : TitleIconButton
{
    /// <summary>The language code last applied.</summary>
    protected string _currentLanguage = "";

    /// <summary>The language the button last adjusted to.</summary>
    public string AppliedLanguage => _currentLanguage;

    protected override void CreateTooltipText()
    {
        base.CreateTooltipText();
        Adjust();
    }

    protected override void Update()
    {
        if (LocalizationManager.Instance is { } texts && texts.currentLanguageSetting != _currentLanguage)
            Adjust();
        base.Update();
    }

    private void Adjust()
    {
        _currentLanguage = LocalizationManager.Instance?.currentLanguageSetting ?? "";
        AdjustTo(_currentLanguage);
    }

    /// <summary>Puts the button's look in line with the language.</summary>
    protected abstract void AdjustTo(string language);

    protected static bool IsChinese(string language) => language == TitleLanguages.SimplifiedChinese;
}
