using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The HUD's texts from the tables; before the tables are ready the key still tells the player something.</summary>
internal static class HudText
{
    public static string GetLocalizedString(string table, string key)
    {
        string text = LocalizationManager.Instance?.GetLocalizedString(table, key) ?? "";
        return text.Length > 0 ? text : key;
    }
}
