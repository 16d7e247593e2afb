namespace Grumhold.Game.Common;

// Stand-in for the rune circle's clan-wide battle values; replaced by the rune circle's developer.
public sealed partial class RuneCircleManager
{
    private readonly OrderedDictionary<GlobalRuneStat, float> globalRuneStats = NewGlobalRuneStats();

    /// <summary>Every member present, 0 where no rune adds to it; an empty circle adds nothing.</summary>
    public OrderedDictionary<GlobalRuneStat, float> GetGlobalRuneStats() => globalRuneStats;

    private static OrderedDictionary<GlobalRuneStat, float> NewGlobalRuneStats()
    {
        var map = new OrderedDictionary<GlobalRuneStat, float>();
        foreach (var stat in EnumNames<GlobalRuneStat>.Members)
            map[stat] = 0f;
        return map;
    }
}
