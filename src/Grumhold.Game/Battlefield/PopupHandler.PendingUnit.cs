using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// Minimal stand-in for the floating numbers, so units can already call them: replaced by the side
// manager (the floating numbers). Shows nothing.
public partial class PopupHandler
{
    public void Init(int direction) { }

    /// <summary>True when the caller should shake the camera.</summary>
    public bool DisplayDamage(float pos_x, float pos_y, float dmg, bool isCrit, bool isDoT, bool isPlayer) => false;

    public void DisplayHealing(float pos_x, float pos_y, float amount, bool isCrit) { }

}
