namespace Grumhold.Game.Inventory;

/// <summary>
/// One ability panel's content: its target kind and ability name (which pick the symbols' pictures),
/// the ability symbol's caption, the figures beside it (attack speed; or mana, regeneration and cast
/// time), the description text and the explanation of each tag it links.
/// </summary>
public sealed record AbilityPanelView(string TargetKind, string Ability, string AbilityText, IReadOnlyList<string> Figures,
    string Description, IReadOnlyDictionary<string, string> TagInfo);
