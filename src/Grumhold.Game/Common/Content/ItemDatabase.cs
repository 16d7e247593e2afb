namespace Grumhold.Game.Common;

/// <summary>
/// The templates of every weapon, shield, helmet and shoulder piece the clan can own. Everything in
/// play is a copy of one of them; the templates stay at "normal" and never change. Until the engine's
/// persistent objects exist it is a plain object; the first one created becomes <see cref="Instance"/>
/// and builds the table.
/// </summary>
public sealed partial class ItemDatabase
{
    private readonly List<int> designTiers = [];

    public ItemDatabase()
    {
        // A second copy is the one that goes away: it builds nothing and leaves the first untouched.
        if (Instance is not null)
            return;
        var built = new List<Item>();
        foreach (var (template, tier) in BuildDatabase())
        {
            built.Add(template);
            designTiers.Add(tier);
        }
        items = built;
        Instance = this;
    }

    public static ItemDatabase? Instance { get; private set; }

    /// <summary>The templates in id order; the forge's reforge walks all of them.</summary>
    public List<Item> items = [];

    /// <summary>
    /// The shop tier each template's numbers were set for, by id; <see cref="FixedRowTier"/> for the
    /// starting gear and the bucket, whose values stand outside the ladder. Where a title is offered is
    /// the item pools' business; this only says how strong and dear it was made.
    /// </summary>
    public IReadOnlyList<int> DesignTiers => designTiers;

    /// <summary>Design tier of the rows with fixed values outside the tier ladder.</summary>
    public const int FixedRowTier = -1;

    /// <summary>
    /// The first template titled exactly <paramref name="itemName"/>; otherwise the enemy catalogue's,
    /// which is null for a title neither knows. The result is the shared template: copy it, never change it.
    /// </summary>
    public Item? GetItemBase(string? itemName) =>
        items.Find(item => string.Equals(item.title, itemName, StringComparison.Ordinal))
        ?? ItemOrcDatabase.Instance?.GetItemBase(itemName);
}
