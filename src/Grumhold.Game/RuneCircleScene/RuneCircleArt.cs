namespace Grumhold.Game.RuneCircleScene;

/// <summary>The rune circle's own pictures, by resource path; the art generator draws them under these names.</summary>
public static class RuneCircleArt
{
    public const string Folder = "runes/circle/";

    /// <summary>The carved stone disc the board lies on.</summary>
    public const string Disc = Folder + "circle_disc";

    /// <summary>A node's round frame; its rings light with the levels.</summary>
    public const string NodeFrame = Folder + "node_frame";

    /// <summary>A thin ring, one per level above the first.</summary>
    public const string NodeRing = Folder + "node_ring";

    /// <summary>A soft round glow behind a node.</summary>
    public const string Glow = Folder + "node_glow";

    /// <summary>A profession node's diamond frame and its corner glow.</summary>
    public const string ProfessionFrame = Folder + "profession_frame";
    public const string ProfessionCorner = Folder + "profession_corner";

    /// <summary>The bar of an arm, and its track.</summary>
    public const string Bar = Folder + "arm_bar";

    /// <summary>The small and large plus and minus of the buy and refund modes.</summary>
    public const string Plus = Folder + "plus";
    public const string Minus = Folder + "minus";

    /// <summary>The square frames of a selection entry: a rune without variations, one with them, and the chosen one.</summary>
    public const string EntryFrame = Folder + "entry_frame";
    public const string EntryFrameOwned = Folder + "entry_frame_owned";
    public const string EntryFrameSelected = Folder + "entry_frame_selected";

    /// <summary>The buy tile of a random rune of a tier.</summary>
    public static string BuyTile(int tier) => BuyRune.SpritePrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The pad's arrow toward a neighbour.</summary>
    public const string Arrow = Folder + "arrow";

    /// <summary>The symbol of an advanced profession.</summary>
    public static string ProfessionSymbol(Common.Profession profession) => Folder + "profession_" + profession.ToString().ToLowerInvariant();

    /// <summary>Art pixels of each picture's square canvas.</summary>
    public const int DiscSize = 128;
    public const int NodeSize = 24;
    public const int ProfessionSize = 32;
    public const int SymbolSize = 16;
    public const int IconSize = 8;
}
