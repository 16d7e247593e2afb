namespace Grumhold.Game.Common;

/// <summary>The keys of a unit's equipment map, as the game and its save files name them.</summary>
public static class SlotKey
{
    public const string WeaponMainhand = "WeaponMainhand";
    public const string WeaponOffhand = "WeaponOffhand";
    public const string Helmet = "Helmet";
    public const string Shoulders = "Shoulders";
    public const string Shield = "Shield";
    public const string Artifact1 = "Artifact1";
    public const string Artifact2 = "Artifact2";

    /// <summary>The unit's trait; present only when the unit has one.</summary>
    public const string Passive = "Passive";

    /// <summary>The seven equipment slots in the order a new unit gets them and rules walk them.</summary>
    public static IReadOnlyList<string> Equipment { get; } =
        [WeaponMainhand, WeaponOffhand, Helmet, Shoulders, Shield, Artifact1, Artifact2];
}
