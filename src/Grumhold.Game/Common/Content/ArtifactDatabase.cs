using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The artifact and potion templates, the rule that turns an artifact template into an artifact of a
/// rarity, and which artifacts the event map offers and orcs carry. The templates are content: built
/// once for the process on first use and never changed. What the offers remember belongs to the run,
/// so it lives in the running engine's state.
/// </summary>
public sealed partial class ArtifactDatabase
{
    private static readonly Lazy<ArtifactDatabase> built = new(static () => new ArtifactDatabase());

    private ArtifactDatabase() => BuildDatabase();

    public static ArtifactDatabase Instance => built.Value;

    /// <summary>
    /// The loaded slot's clan mode ("Loot", "Glory" or "Death"), asked for each offer. The save manager
    /// does not keep slots yet; until it answers here (in this engine), no slot counts as loaded.
    /// </summary>
    public static Func<string?> GetModeForClan
    {
        get => Offers.modeForClan ?? NoSlotLoaded;
        set => Offers.modeForClan = value;
    }

    /// <summary>The 51 artifact templates, in catalogue order.</summary>
    public IReadOnlyList<Item> artifacts { get; private set; } = [];

    /// <summary>The 4 potion templates.</summary>
    public IReadOnlyList<Item> consumables { get; private set; } = [];

    /// <summary>Titles already offered at the remembered level: the offer memory, never saved.</summary>
    public List<string> currentArtifactNames => Offers.names;

    private static OfferMemory Offers => EngineState.Current.Get<OfferMemory>();

    private static string? NoSlotLoaded() => null;

    /// <summary>
    /// A new artifact of that title, or null when no template has it. "random" is "normal" before
    /// battle 20, and only from there a rolled rarity (one draw).
    /// </summary>
    public Item? GetArtifact(string itemName, string rarity, bool forPlayer)
    {
        if (rarity == "random")
            rarity = RunLevel() < 20 ? "normal" : RollRarity(forPlayer);
        var template = artifacts.FirstOrDefault(item => item.title == itemName);
        return template is null ? null : CreateNewArtifact(template, rarity);
    }

    /// <summary>A new potion of that title, or null. What a potion does is decided by its title when given.</summary>
    public Item? GetConsumable(string itemName, string rarity)
    {
        var template = consumables.FirstOrDefault(item => item.title == itemName);
        if (template is null)
            return null;
        var potion = new Item(template);
        potion.specialStats = [];
        potion.rarity = rarity;
        potion.InitChecksum();
        return potion;
    }

    /// <summary>
    /// A copy of the artifact at the given rarity with its effects written afresh. The forge passes
    /// an artifact in play for upgrades and reforges: its stats, modifiers and forge level stay, except
    /// where an artifact starts its own counters over. A title without effects keeps its description.
    /// </summary>
    public Item CreateNewArtifact(Item item, string rarity)
    {
        var artifact = new Item(item) { specialStats = [], rarity = rarity };
        if (Effects.TryGetValue(artifact.title, out var effect))
            effect.ApplyTo(artifact, ArtifactRarityValue(rarity));
        artifact.InitChecksum();
        return artifact;
    }

    /// <summary>The rarity value effects scale with; a text off the ladder counts as "normal".</summary>
    private static int ArtifactRarityValue(string rarity)
    {
        if (ItemHelpers.rarityValues.TryGetValue(rarity, out int r))
            return r;
        Log.Warning("[CreateNewArtifact] Unknown rarity \"" + rarity + "\", counted as normal");
        return 0;
    }

    private static int RunLevel() => MainManager.Require().level;

    private static string RollRarity(bool forPlayer) =>
        ItemHelpers.Instance.GetRarityForShopTier(MainManager.Require().shopTier, forPlayer);

    private sealed class OfferMemory
    {
        public readonly List<string> names = [];
        public int level;
        public Func<string?>? modeForClan;
    }
}
