namespace Grumhold.Game.Common;

/// <summary>The language the operating system is set to, as far as the game distinguishes it.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
    Ukrainian,
    Dutch,
    /// <summary>Chinese where the system does not say which script.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
