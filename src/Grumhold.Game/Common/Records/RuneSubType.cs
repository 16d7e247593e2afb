namespace Grumhold.Game.Common;

/// <summary>
/// How a rune is bound: <see cref="Specific"/> runes exist in one form only; <see cref="Profession"/> and
/// <see cref="DamageType"/> runes come in variants bound to one profession or element; <see cref="None"/>
/// runes come unbound or bound to either.
/// </summary>
public enum RuneSubType
{
    None = 0,
    Specific = 1,
    Profession = 2,
    DamageType = 3,
}
