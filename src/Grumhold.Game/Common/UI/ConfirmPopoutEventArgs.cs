namespace Grumhold.Game.Common.UI;

/// <summary>What a confirmation carries to its handler.</summary>
public sealed class ConfirmPopoutEventArgs : EventArgs
{
    public string confirmMessage = "";
}
