using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The look resources the battlefield outfitters and the portraits draw (loaded from "Sprites/"): their
/// names, and the sprites themselves, null where the unit shows none.
/// </summary>
public sealed partial class Dwarf
{
    /// <summary>Resource folder the look names are loaded from.</summary>
    public const string SPRITE_PATH = "Sprites/";

    public string GetOffhandName()
    {
        string? mainhandType = ItemIn(SlotKey.WeaponMainhand)?.type;
        bool twoHandedRanged = mainhandType is "Bow (2H)" or "Crossbow (2H)" or "Cannon (2H)";
        bool handsEmpty = ItemIn(SlotKey.WeaponMainhand) is null && ItemIn(SlotKey.WeaponOffhand) is null;
        return twoHandedRanged || handsEmpty ? Prefix + "offhand_straight" : "none";
    }

    public string GetMainhandName()
    {
        if (race == Race.Troll)
        {
            switch (bodyId)
            {
                case 1: return "troll_hand_down_1";
                case 2: return "troll_hand_flexed_2";
                case 3: return "troll_hand_flexed_3";
            }
        }
        var mainhand = ItemIn(SlotKey.WeaponMainhand);
        bool handDown = mainhand is null
            ? ItemIn(SlotKey.Shield) is null && ItemIn(SlotKey.WeaponOffhand) is not null
            : Contains(mainhand.type, "Sword") || Contains(mainhand.type, "Dagger")
              || Contains(mainhand.type, "Twinblade") || Contains(mainhand.type, "Cannon");
        return Prefix + (handDown ? "hand_down" : "hand_flexed");
    }

    public string GetFaceName() =>
        race == Race.Orc ? "orc_face_" + Number(faceId) : "dwarf_beard_" + ColorName;

    public string GetFaceAnimatorName() =>
        race == Race.Orc ? "orc_face_" + Number(faceId) : "dwarf_beard_" + ColorName + "_" + Number(faceId);

    public string GetHairName() => race == Race.Orc ? "" : "dwarf_hair_" + ColorName;

    public string GetHairAnimatorName()
    {
        if (hairId < 1 || HairHiddenByHelmet())
            return "none";
        return race == Race.Orc
            ? "orc_face_" + Number(faceId)
            : "dwarf_hair_" + ColorName + "_" + Number(hairId - 1);
    }

    public string GetBodyName() => race switch
    {
        Race.Orc => "orc_body_" + Number(bodyId),
        Race.Troll => "troll_body_" + Number(bodyId),
        _ => "dwarf_body_" + Number(bodyId),
    };

    public Sprite? GetOffhandSprite() => NamedSprite(GetOffhandName());

    public Sprite? GetMainhandSprite() => NamedSprite(GetMainhandName());

    public Sprite? GetBodySprite() => NamedSprite(GetBodyName());

    /// <summary>This unit's variant of the face sheet; null when the sheet has no such element (the save loader then picks a new face).</summary>
    public Sprite? GetFaceSprite() => LookSheet.Element(SPRITE_PATH + GetFaceName(), race == Race.Orc ? 0 : faceId);

    /// <summary>This unit's variant of the hair sheet; null under a helmet that hides it, and for hair 0 (none).</summary>
    public Sprite? GetHairSprite()
    {
        string name = GetHairName();
        if (HairHiddenByHelmet() || name.Length == 0)
            return null;
        return LookSheet.Element(SPRITE_PATH + name, hairId - 1);
    }

    /// <summary>The portrait's sprite for a look part ("Face", "Hair" …) or for the item in a slot; null for none.</summary>
    public Sprite? GetSpriteFromName(string name) => name switch
    {
        "Offhand" => GetOffhandSprite(),
        "Mainhand" => GetMainhandSprite(),
        "Face" => GetFaceSprite(),
        "Body" => GetBodySprite(),
        "Hair" => GetHairSprite(),
        _ => ItemIn(name) is { } item ? Resources.Load<Sprite>(item.IconResourcePath) : null,
    };

    // "none" is the name of no sprite: it is never looked up, so it is never logged as missing.
    private static Sprite? NamedSprite(string name) => name == "none" ? null : LookSheet.Element(SPRITE_PATH + name, 0);

    /// <summary>Every helmet hides the hair except a blindfold.</summary>
    private bool HairHiddenByHelmet() =>
        ItemIn(SlotKey.Helmet) is { } helmet && !Contains(helmet.title, "Blindfold");

    private string Prefix => race == Race.Orc ? "orc_" : "dwarf_";

    private string ColorName => EnumNames<DwarfColor>.Name(dwarfColor);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
