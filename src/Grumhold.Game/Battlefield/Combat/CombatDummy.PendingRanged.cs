namespace Grumhold.Game.Battlefield.Combat;

// Stand-in for the hit box's body position, read by projectiles; replaced by the unit controller (CombatDummy owner).
public partial class CombatDummy
{
    /// <summary>Which part of the unit the hit box is.</summary>
    public enum DummyPosition
    {
        Body = 0,
        Head = 1,
        Shoulder = 2,
    }

    public DummyPosition dummyPosition;
}
