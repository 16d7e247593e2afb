using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ArtifactDatabase
{
    private static readonly string[] ForestArtifacts =
        ["Razorblade Ring", "Boots of Speed", "Kakapo Egg", "Hot Coal", "Blueberries", .. MainManager.IS_PLAYTEST ? ["Oaken Log"] : Array.Empty<string>()];

    /// <summary>The artifacts that belong to each map biome; <see cref="MainManager.Biome.Basic"/> has no entry.</summary>
    public static readonly IReadOnlyDictionary<MainManager.Biome, IReadOnlyList<string>> biomeArtifacts =
        new System.Collections.ObjectModel.ReadOnlyDictionary<MainManager.Biome, IReadOnlyList<string>>(
            new OrderedDictionary<MainManager.Biome, IReadOnlyList<string>>
            {
                [MainManager.Biome.Forest] = Array.AsReadOnly(ForestArtifacts),
                [MainManager.Biome.MountainPass] = ["Ring of Blood", "Heart of Iron", "Dice of Fate", "Cursed Amulet", "Thorn Armor"],
                [MainManager.Biome.Cave] =
                    ["Amulet of Warding", "Dark Crystal", "Ham Hock", "Pickaxe", "Gauntlet of Swiftness", "Runner Beans"],
                [MainManager.Biome.Ruins] =
                    ["Ring of Thunder", "Scarab Brooch", "Cane of the Ancient", "Tesla Coil", "Mana Manipulator"],
                [MainManager.Biome.Glacier] =
                    ["Holy Crystal", "Archangel Figurine", "Sanctified Amulet", "Orb of Mana", "Frost Armor"],
            });

    /// <summary>The artifacts offered in every biome.</summary>
    public static readonly IReadOnlyList<string> basicArtifacts =
    [
        "Gold Ore", "Tungsten Ore", "Ring of Restoration", "Mug of Everlasting Bock", "Tome of Insight",
        "Poison Vial", "Dragon Bacon", "Ankh",
    ];

    /// <summary>Map biomes in the order an artifact's biome is looked up.</summary>
    private static readonly MainManager.Biome[] MapBiomes =
    [
        MainManager.Biome.Forest, MainManager.Biome.MountainPass, MainManager.Biome.Cave,
        MainManager.Biome.Ruins, MainManager.Biome.Glacier,
    ];

    /// <summary>From which battle on each group of artifacts can be offered.</summary>
    private static readonly (int Level, string[] Titles)[] ArtifactsByLevel =
    [
        (21, ["Amulet of Warding", "Ring of Blood", "Razorblade Ring"]),
        (31, ["Ring of Thunder", "Boots of Speed", "Gauntlet of Swiftness"]),
        (41, MainManager.IS_PLAYTEST
            ? ["Holy Crystal", "Scarab Brooch", "Heart of Iron", "Oaken Log"]
            : ["Holy Crystal", "Scarab Brooch", "Heart of Iron"]),
        (51, ["Ham Hock", "Blueberries", "Runner Beans"]),
        (61, ["Archangel Figurine", "Kakapo Egg", "Cane of the Ancient"]),
        (71, ["Dark Crystal", "Hot Coal"]),
        (81, ["Sanctified Amulet", "Tesla Coil"]),
        (91, ["Dice of Fate", "Frost Armor"]),
        (101, ["Pickaxe"]),
        (111, ["Orb of Mana"]),
        (121, ["Cursed Amulet"]),
        (131, ["Mana Manipulator"]),
        (141, ["Thorn Armor"]),
    ];

    /// <summary>Forgets what was offered; the event map starts each visit with a fresh memory.</summary>
    public void ResetArtifactChoiceList()
    {
        var offers = Offers;
        offers.names.Clear();
        offers.level = -1;
    }

    /// <summary>
    /// The artifact of an artifact card (also of a pick sold for gold, and of a reforge). Up to three
    /// offers at one level are all different; the fourth, or a new level, starts the memory afresh.
    /// Draws: the pick, then the rarity.
    /// </summary>
    public Item GetRandomArtifactForLevel(int level)
    {
        var offers = Offers;
        if (level != offers.level || offers.names.Count >= 3)
        {
            offers.level = level;
            offers.names.Clear();
        }

        var run = MainManager.Require();
        var biome = run.currentBiome;
        bool firstRound = run.isFirstRound;
        if (firstRound)
            level += GameMath.TruncateToInt(RuneStat(OutOfCombatStat.extraStartArtifact));

        var candidates = GetAvailableArtifactListForBiome(level, biome, firstRound);
        candidates.AddRange(basicArtifacts);
        if (GetModeForClan() == "Death")
            candidates.Add("Phoenix Feather");
        candidates.RemoveAll(offers.names.Contains);

        // At most two titles are remembered here and the basic list alone holds eight: never empty.
        string title = candidates[GameRandom.Range(0, candidates.Count)];
        offers.names.Add(title);
        string rarity = RollRarity(true);
        return CreateNewArtifact(Template(title), rarity);
    }

    /// <summary>The titles the level reaches, only those of the biome unless all are asked for; none in <see cref="MainManager.Biome.Basic"/>.</summary>
    public List<string> GetAvailableArtifactListForBiome(int level, MainManager.Biome biome, bool getAllArtifacts)
    {
        if (biome == MainManager.Biome.Basic)
            return [];
        var reached = new List<string>();
        foreach (var (from, titles) in ArtifactsByLevel)
        {
            if (level >= from)
                reached.AddRange(titles);
        }
        if (getAllArtifacts)
            return reached;
        var ofBiome = biomeArtifacts.GetValueOrDefault(biome) ?? [];
        return reached.FindAll(title => ofBiome.Contains(title));
    }

    /// <summary>
    /// The artifact a rare or champion orc carries, suited to its profession and the level. Draws:
    /// the pick, then (from battle 20 on) the rarity by the run's level. No offer memory here.
    /// </summary>
    public Item GetRandomArtifactForOrc(int level, Dwarf orc)
    {
        var p = orc.GetProfession();
        bool support = p is Profession.Priest or Profession.Supporter;
        var titles = new List<string> { "Mug of Everlasting Bock", "Ring of Restoration", "Dragon Bacon" };
        if (!support)
            titles.Add("Poison Vial");
        if (p is Profession.Knight or Profession.Warrior)
            titles.Add("Tungsten Ore");
        if (p is Profession.Priest or Profession.Mage)
            titles.Add("Tome of Insight");
        if (level >= 25)
        {
            titles.Add("Amulet of Warding");
            if (!support)
                titles.AddRange(["Ring of Blood", "Razorblade Ring"]);
        }
        if (level >= 30)
            titles.AddRange(["Ring of Thunder", "Boots of Speed"]);
        if (level >= 40)
        {
            titles.Add("Heart of Iron");
            if (support)
                titles.Add("Scarab Brooch");
        }
        if (level >= 50)
        {
            titles.AddRange(["Blueberries", "Ham Hock", "Runner Beans"]);
            if (!support)
                titles.Add("Cane of the Ancient");
        }
        if (level >= 60 && support)
            titles.Add("Archangel Figurine");
        if (level >= 70)
            titles.Add("Hot Coal");
        if (level >= 80)
        {
            if (support)
                titles.Add("Sanctified Amulet");
            titles.Add("Tesla Coil");
        }
        if (level >= 90)
            titles.AddRange(["Dice of Fate", "Frost Armor"]);
        if (level >= 100 && orc.getUltimate() != "None")
            titles.Add("Orb of Mana");
        if (level >= 110 && !support)
            titles.Add("Pickaxe");

        string title = titles[GameRandom.Range(0, titles.Count)];
        string rarity = level < 20 ? "normal" : RollRarity(false);
        return CreateNewArtifact(Template(title), rarity);
    }

    /// <summary>The chance that an item card turns into an artifact card: none up to battle 20, then rising to 2.5 %.</summary>
    public float GetChanceForLevel(int level) =>
        level <= 20 ? 0f : MathF.Min(GameMath.Div(GameMath.Mul(level, 0.005f), 20f), 0.025f);

    /// <summary>The map biome an artifact belongs to; <see cref="MainManager.Biome.Basic"/> for the basic ones and those of no biome.</summary>
    public MainManager.Biome CheckArtifactBiome(Item? item)
    {
        if (item is null || item.type != Artifact)
        {
            Log.Error("[CheckArtifactBiome] Item is null or not an artifact");
            return MainManager.Biome.Basic;
        }
        if (basicArtifacts.Contains(item.title))
            return MainManager.Biome.Basic;
        foreach (var biome in MapBiomes)
        {
            if (biomeArtifacts[biome].Contains(item.title))
                return biome;
        }
        return MainManager.Biome.Basic;
    }

    private Item Template(string title) => artifacts.FirstOrDefault(item => item.title == title)
        ?? throw new InvalidOperationException("The artifact lists name \"" + title + "\", which has no template.");

    // Optional: the artifact offers are also rolled in content checks that start no rune circle.
    private static float RuneStat(OutOfCombatStat stat) =>
        RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(stat) ?? 0f;
}
