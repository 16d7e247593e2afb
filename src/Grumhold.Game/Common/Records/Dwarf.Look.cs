using System.Globalization;

namespace Grumhold.Game.Common;

/// <summary>Names of the look resources the battlefield outfitters and the portraits draw (loaded from "Sprites/").</summary>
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

    /// <summary>Every helmet hides the hair except a blindfold.</summary>
    private bool HairHiddenByHelmet() =>
        ItemIn(SlotKey.Helmet) is { } helmet && !Contains(helmet.title, "Blindfold");

    private string Prefix => race == Race.Orc ? "orc_" : "dwarf_";

    private string ColorName => EnumNames<DwarfColor>.Name(dwarfColor);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
