using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>Stand-in for the unit's floating texts; replaced by the floating numbers (PopupHandler owner).</summary>
public partial class PopupHandler : Behaviour
{
    public void DisplayText(float pos_x, float pos_y, string displayText, Color textColor, bool forceDisplay) { }
}
