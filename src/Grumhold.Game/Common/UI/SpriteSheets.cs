using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Every sheet the run's screens index, with its entries in the order the code reads them. Art is
/// drawn three texels to an art pixel, so the entry sizes are multiples of three.
/// </summary>
public static class SpriteSheets
{
    /// <summary>The frame names of the item slot and artifact slot strips, in their order.</summary>
    public static readonly IReadOnlyList<string> RarityFrames = ["empty", "normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>The biomes in the order of the card backgrounds (the 240 sheet adds Basic last).</summary>
    public static readonly IReadOnlyList<string> CardBiomes = ["Forest", "MountainPass", "Cave", "Ruins", "Glacier", "Basic"];

    /// <summary>The gems' order differs from the backgrounds': Mountain Pass comes first.</summary>
    public static readonly IReadOnlyList<string> GemBiomes = ["MountainPass", "Forest", "Cave", "Ruins", "Glacier", "Basic"];

    public static readonly IReadOnlyList<string> LockStates = ["open", "closed"];

    public static readonly IReadOnlyList<string> PathOfWarIcons = ["Normal", "Artifact", "Elite", "Champion", "Reaper", "Warlock"];

    public static readonly IReadOnlyList<string> Elements = ["Physical", "Fire", "Ice", "Thunder", "Dark", "Holy"];

    public static readonly IReadOnlyList<string> TargetKinds =
        ["Frontline", "Frontline AoE", "Backline", "Backline AoE", "Multiple", "Single", "None", "Self", "Heal Single", "Heal Multiple", "Heal All"];

    public static readonly IReadOnlyList<string> StatusEffects =
        ["None", "Bleeding", "Burning", "Frozen", "Chilled", "Shocked", "Feared", "Poisoned", "Drunk", "Inspired", "Immune", "Silenced", "Pinned", "Fractured"];

    /// <summary>The debuff symbols by their sprite number.</summary>
    public static readonly IReadOnlyList<string> DebuffSymbols =
        [.. DwarfDatabase.DEBUFF_SPRITE_NUM.OrderBy(entry => entry.Value).Select(entry => entry.Key.ToString())];

    private const int Icon = 72;

    public static readonly SpriteSheet ItemSlots = new("misc/item_slots", 7, Icon, Icon) { Names = RarityFrames };
    /// <summary>The storage's inheritance slot: the same frames, marked as the one kept for the next clan.</summary>
    public static readonly SpriteSheet ItemSlotsInheritance = new("misc/item_slots_inheritance", 7, Icon, Icon) { Names = RarityFrames };
    public static readonly SpriteSheet ArtifactSlotsDetails = new("misc/artifact_slots_details", 7, Icon, Icon) { Names = RarityFrames };
    public static readonly SpriteSheet CardBackgrounds240 = new("cards/card_backgrounds_240", 6, 144, 240) { Names = CardBiomes };
    public static readonly SpriteSheet CardBackgrounds260 = new("cards/card_backgrounds_260", 5, 156, 264) { Names = CardBiomes.Take(5).ToArray() };
    public static readonly SpriteSheet CardLocks = new("cards/card_locks", 2, 36, 36) { Names = LockStates };
    public static readonly SpriteSheet CardLocksBattle = new("cards/card_locks_battle", 2, 36, 36) { Names = LockStates };
    public static readonly SpriteSheet CardGems = new("cards/card_gems", 6, 36, 36) { Names = GemBiomes };

    /// <summary>The hall and menu symbols, by the navigation options' sprite numbers (0 to 24).</summary>
    public static readonly SpriteSheet IconsUi = new("icons_ui/icons_ui", 25, 48, 48);

    public static readonly SpriteSheet PathOfWar = new("icons_ui/path_of_war_icons", 6, 48, 48) { Names = PathOfWarIcons };
    public static readonly SpriteSheet Debuffs = new("icons_ui/debuff_symbols", 11, 36, 36) { Names = DebuffSymbols };
    public static readonly SpriteSheet ElementSymbols = new("abilities/symbols_elements", 6, 36, 36) { Names = Elements };
    public static readonly SpriteSheet AbilitiesBasic = new("abilities/icons_abilities_basic", CountOf(DwarfDatabase.BasicAttackSpriteIndex), 48, 48);
    public static readonly SpriteSheet AbilitiesUltimate = new("abilities/icons_abilities_ultimate", CountOf(DwarfDatabase.UltimateSpriteIndex), 48, 48);
    public static readonly SpriteSheet AbilitiesPassive = new("abilities/icons_abilities_passive", CountOf(DwarfDatabase.PassiveSpriteIndex), 48, 48);
    public static readonly SpriteSheet TargetIndicator = new("abilities/target_indicator", 11, 36, 36) { Names = TargetKinds };
    public static readonly SpriteSheet StatusEffectIcons = new("abilities/icons_status_effects", 14, 36, 36) { Names = StatusEffects };

    public static IReadOnlyList<SpriteSheet> All { get; } =
    [
        ItemSlots, ItemSlotsInheritance, ArtifactSlotsDetails, CardBackgrounds240, CardBackgrounds260, CardLocks, CardLocksBattle, CardGems,
        IconsUi, PathOfWar, Debuffs, ElementSymbols, AbilitiesBasic, AbilitiesUltimate, AbilitiesPassive, TargetIndicator, StatusEffectIcons,
    ];

    /// <summary>
    /// Tells the registry how each sheet is cut into its entries, so <c>Resources.LoadAll</c> finds them by
    /// path; each image is read and cut when something first asks for it, not at start-up.
    /// </summary>
    public static void RegisterAll(SpriteRegistry registry)
    {
        foreach (var sheet in All)
            sheet.Define(registry);
    }

    private static int CountOf(IReadOnlyDictionary<string, int> spriteIndex) => spriteIndex.Values.Max() + 1;
}
