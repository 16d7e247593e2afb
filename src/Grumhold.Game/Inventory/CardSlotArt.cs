using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The pictures of the four equipment squares on a dwarf card, one per slot kind: light silhouettes
/// that the square tints in the worn item's rarity colour (grey when the slot is empty). The art tool
/// draws them.
/// </summary>
public static class CardSlotArt
{
    public const string Folder = "Sprites/UI/CardSlots/";

    /// <summary>Art pixels a side; each is drawn as 3 × 3 texels.</summary>
    public const int ArtPixels = 16;

    public const int Texels = ArtPixels * 3;

    /// <summary>The slot kinds with a picture, by the slot key of the square they mark.</summary>
    public static readonly IReadOnlyDictionary<string, string> Kinds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [SlotKey.WeaponMainhand] = "mainhand",
        [SlotKey.WeaponOffhand] = "offhand",
        [SlotKey.Helmet] = "helmet",
        [SlotKey.Shoulders] = "shoulders",
    };

    /// <summary>The picture of a slot kind, or none for a slot that has none.</summary>
    public static UiSpriteRef? For(string slot) =>
        Kinds.TryGetValue(slot, out var name) ? new UiSpriteRef(Folder + name, Texels, Texels) : null;
}
