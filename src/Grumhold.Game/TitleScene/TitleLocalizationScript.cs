using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's logotype in the player's language: once the text tables are ready, and again whenever
/// the language changes, the image takes that language's art at that art's size factor (the scripts
/// of the Asian languages are drawn larger, so they show smaller).
/// </summary>
public sealed class TitleLocalizationScript : Behaviour
{
    public UiSpriteRef? englishTitleSprite;
    public UiSpriteRef? chineseTitleSprite;
    public UiSpriteRef? chineseTraditionalTitleSprite;
    public UiSpriteRef? koreanTitleSprite;
    public UiSpriteRef? japaneseTitleSprite;

    private Image? _titleImage;
    private string _currentLanguage = "";

    /// <summary>The language whose art shows.</summary>
    public string AppliedLanguage => _currentLanguage;

    /// <summary>The art of a language and the factor its size is drawn at.</summary>
    public (UiSpriteRef? Sprite, float Factor) ArtFor(string language) => language switch
    {
        TitleLanguages.SimplifiedChinese => (chineseTitleSprite, 0.5f),
        TitleLanguages.TraditionalChinese => (chineseTraditionalTitleSprite, 0.45f),
        TitleLanguages.Korean => (koreanTitleSprite, 0.45f),
        TitleLanguages.Japanese => (japaneseTitleSprite, 0.45f),
        _ => (englishTitleSprite, 1f),
    };

    protected override void Awake() => _titleImage = GameObject.GetComponent<Image>();

    protected override void Start() => StartCoroutine(IW_AdjustWhenReady());

    private IEnumerator IW_AdjustWhenReady()
    {
        while (LocalizationManager.Instance is not { } texts || !texts.IsInitialized())
            yield return new WaitForSeconds(0.1f);
        Adjust(LocalizationManager.Instance.currentLanguageSetting);
    }

    protected override void Update()
    {
        if (LocalizationManager.Instance is { } texts && texts.IsInitialized() && texts.currentLanguageSetting != _currentLanguage)
            Adjust(texts.currentLanguageSetting);
    }

    private void Adjust(string language)
    {
        _currentLanguage = language;
        var (sprite, factor) = ArtFor(language);
        if (_titleImage is null || sprite is null)
            return;
        _titleImage.Sprite = sprite;
        if (_titleImage.GameObject.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = new Vector2(sprite.Width, sprite.Height) * factor;
    }
}
