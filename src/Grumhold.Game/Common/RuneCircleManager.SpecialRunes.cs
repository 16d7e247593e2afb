namespace Grumhold.Game.Common;

public sealed partial class RuneCircleManager
{
    private readonly List<string> _specialRuneNames = [];

    /// <summary>Titles of the special runes active in the circle; callers only test membership.</summary>
    public IReadOnlyList<string> GetSpecialRuneNames() => _specialRuneNames;

    public bool HasSpecialRune(string runeName) => _specialRuneNames.Contains(runeName);
}
