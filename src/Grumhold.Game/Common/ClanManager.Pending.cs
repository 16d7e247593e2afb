namespace Grumhold.Game.Common;

// Minimal stand-in, replaced by the real formations manager; this file goes when it arrives. A new run
// only needs to empty its caches.
public sealed partial class ClanManager
{
    public ClanManager()
    {
        Instance ??= this;
    }

    public static ClanManager? Instance { get; private set; }

    /// <summary>Phalanx speed by line position.</summary>
    public OrderedDictionary<int, int> phalanxSpeeds = [];

    private readonly OrderedDictionary<int, bool> _phalanxSpeedsNeedsUpdate = [];

    public void ClearPhalanxSpeeds()
    {
        phalanxSpeeds.Clear();
        _phalanxSpeedsNeedsUpdate.Clear();
    }

    /// <summary>No formations are worked out yet, so there is nothing to forget.</summary>
    public void ClearAllFormations()
    {
    }
}
