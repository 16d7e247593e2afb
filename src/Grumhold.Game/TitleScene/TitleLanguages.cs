namespace Grumhold.Game.TitleScene;

/// <summary>The language codes whose players see their own variants of the title's art, buttons and banners.</summary>
public static class TitleLanguages
{
    public const string SimplifiedChinese = "zh-Hans";
    public const string TraditionalChinese = "zh-TW";
    public const string Korean = "ko";
    public const string Japanese = "ja";
}
