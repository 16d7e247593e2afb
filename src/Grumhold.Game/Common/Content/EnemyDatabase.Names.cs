namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>Personal names of rare orcs and champions; screens translate them through the "Orcs" table.</summary>
    public static readonly IReadOnlyList<string> OrcNames =
    [
        "Urghat", "Bagamul", "Urag", "Gorlak", "Urzog", "Bazur", "Grukk", "Naguk", "Korgath", "Boruk", "Magdur",
        "Gholug", "Knorgh", "Xoruk", "Buramok", "Raguk", "Agzu", "Ushnug", "Azakh", "Xurokh", "Vakmu", "Shurkul",
        "Xnath", "Durzak", "Nugroth", "Ghamork", "Burul", "Gnarz", "Zugaroth", "Narkh", "Ogrul", "Waruk", "Urmok",
    ];

    /// <summary>The titles a rare orc's name ends with.</summary>
    public static readonly IReadOnlyList<string> OrcTitles =
    [
        "The Vicious", "The Defiler", "The Defiant", "The Crooked", "The Drunkard", "The Mutilator", "The Wicked", "The Noxious",
    ];

    /// <summary>The champions' titles, by <see cref="ChampionOrc"/>.</summary>
    public static readonly IReadOnlyList<string> OrcChampionTitles = ["The Scourge", "The Dragonkeeper", "The Tempest"];
}
