using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// A text field of the gem sharing that the pad only passes over: a field focused while the pad is in
/// use would hold its cross back with nothing to type, so the pad's selection stays free and its A (or
/// a click, or Enter) starts an edit.
/// </summary>
public sealed class ShareGemsInputField : InputField
{
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            DeactivateInputField();
    }

    /// <summary>Letters, digits and dashes: what ids and codes are made of; spaces and the rest of a paste stay out.</summary>
    public static string KeepCodeCharacters(string typed) => new([.. (typed ?? "").Where(c => char.IsAsciiLetterOrDigit(c) || c == '-')]);

    /// <summary>Letters and digits only.</summary>
    public static string KeepIdCharacters(string typed) => new([.. (typed ?? "").Where(char.IsAsciiLetterOrDigit)]);
}
