namespace Grumhold.Game.Common;

/// <summary>
/// The templates of every weapon, shield, helmet and shoulder piece the clan can own. Everything in
/// play is a copy of one of them; the templates stay at "normal" and never change. Content, not run
/// state: built once for the process on first use, and nothing can change it afterwards.
/// </summary>
public sealed partial class ItemDatabase
{
    private static readonly Lazy<ItemDatabase> built = new(static () => new ItemDatabase());

    private readonly List<int> designTiers = [];

    private ItemDatabase()
    {
        var templates = new List<Item>();
        foreach (var (template, tier) in BuildDatabase())
        {
            templates.Add(template);
            designTiers.Add(tier);
        }
        items = templates.AsReadOnly();
    }

    public static ItemDatabase Instance => built.Value;

    /// <summary>The templates in id order; the forge's reforge walks all of them.</summary>
    public readonly IReadOnlyList<Item> items;

    /// <summary>
    /// The shop tier each template's numbers were set for, by id; <see cref="FixedRowTier"/> for the
    /// starting gear and the bucket, whose values stand outside the ladder. Where a title is offered is
    /// the item pools' business; this only says how strong and dear it was made.
    /// </summary>
    public IReadOnlyList<int> DesignTiers => designTiers.AsReadOnly();

    /// <summary>Design tier of the rows with fixed values outside the tier ladder.</summary>
    public const int FixedRowTier = -1;

    /// <summary>
    /// The first template titled exactly <paramref name="itemName"/>; otherwise the enemy catalogue's,
    /// which is null for a title neither knows. The result is the shared template: copy it, never change it.
    /// </summary>
    public Item? GetItemBase(string? itemName) =>
        items.FirstOrDefault(item => string.Equals(item.title, itemName, StringComparison.Ordinal))
        ?? ItemOrcDatabase.Instance.GetItemBase(itemName);
}
