using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Keeps the current bonus formations of the clan and of the tavern, recalculated when a run starts or
/// resumes and whenever a unit slot shows a changed unit, and the phalanx speed cache. Lives in the
/// bootstrap scene and survives every scene change. The maps are derived, never saved.
/// </summary>
public sealed class ClanManager : SingleInstance<ClanManager>
{
    /// <summary>Phalanx speed by line position.</summary>
    public OrderedDictionary<int, int> phalanxSpeeds = [];

    private readonly OrderedDictionary<int, bool> _phalanxSpeedsNeedsUpdate = [];
    private OrderedDictionary<ClanHelpers.Formation, int> _formationsPlayer = [];
    private OrderedDictionary<ClanHelpers.Formation, int> _formationsTavern = [];

    /// <summary>Raised after a unit slot changed and that side's formations were recalculated.</summary>
    public event EventHandler? onPlayerClanChanged;

    protected override bool Persistent => true;

    /// <summary>Both maps afresh from the clan and the tavern (run start or resume).</summary>
    public void RecalculateAllFormations()
    {
        var run = MainManager.Require();
        _formationsPlayer = ClanHelpers.CalculateAllFormations(run.playerDwarfs);
        _formationsTavern = ClanHelpers.CalculateAllFormations(run.tavernDwarfs);
    }

    /// <summary>A unit slot of the inventory or tavern shows a changed unit: recalculate that side and tell the listeners.</summary>
    public void PlayerDwarfChanged(bool isInTavern)
    {
        ClearPhalanxSpeeds();
        var run = MainManager.Require();
        if (isInTavern)
            _formationsTavern = ClanHelpers.CalculateAllFormations(run.tavernDwarfs);
        else
            _formationsPlayer = ClanHelpers.CalculateAllFormations(run.playerDwarfs);
        onPlayerClanChanged?.Invoke(this, EventArgs.Empty);
    }

    public void ClearPhalanxSpeeds()
    {
        phalanxSpeeds.Clear();
        _phalanxSpeedsNeedsUpdate.Clear();
    }

    /// <summary>Empties both maps in place (a new run); holders of the maps see them empty.</summary>
    public void ClearAllFormations()
    {
        _formationsPlayer.Clear();
        _formationsTavern.Clear();
    }

    /// <summary>True unless a speed is cached for the position.</summary>
    public bool GetPhalanxSpeedNeedsUpdate(int position) => _phalanxSpeedsNeedsUpdate.GetValueOrDefault(position, true);

    public void SetPhalanxSpeed(int position, int speed)
    {
        phalanxSpeeds[position] = speed;
        _phalanxSpeedsNeedsUpdate[position] = false;
    }

    public OrderedDictionary<ClanHelpers.Formation, int> GetFormationsPlayer() => _formationsPlayer;

    public OrderedDictionary<ClanHelpers.Formation, int> GetFormationsTavern() => _formationsTavern;
}
