using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield;

// The player's orders: retreat, charge, the endless waves and the overlay.
public partial class BattleManager
{
    private const float RetreatDelay = 4f;
    private static readonly Color RetreatCyan = new(0f, 1f, 1f);

    private bool _showUI;
    private bool _autoprogressOn;
    private bool _retreat;
    private float _retreatTimer = RetreatDelay;
    private float _retreatAnnouncementTimer;
    private int _retreatCounter;
    private readonly List<string> _retreatAnnouncements = [];

    /// <summary>Starts the retreat: a flee text, "3", "2", "1", and the battle is lost 4 s later.</summary>
    public void RetreatButton()
    {
        if (MainManager.Require().IsTutorial() || _retreat)
            return;
        SoundManager.Require().PlaySound("alpenhorn", false, 0.8f, 1.2f);
        retreatButton?.SetActive(false);
        float now = BattleClock.Now;
        _retreatTimer = RetreatDelay + now;
        _retreatAnnouncementTimer = now;
        _retreat = true;
    }

    /// <summary>Whether a retreat is under way.</summary>
    public bool IsRetreating() => _retreat;

    /// <summary>The player's side charges: sudden death for every dwarf.</summary>
    public void ChargeOrder()
    {
        _suddenDeath = true;
        managerPlayer?.ActivateSuddenDeath();
        buttonCharge?.SetActive(false);
    }

    /// <summary>Whether the charge may be ordered (after 60 s; never in endless battles).</summary>
    public bool IsChargeAvailable() => _suddenDeathAvailable;

    public void IncreaseBattle()
    {
        deployEternal?.IncreaseLevel();
        buttonIncreaseBattle?.SetActive(false);
    }

    public void IndicateBattleCanIncrease() => buttonIncreaseBattle?.SetActive(true);

    public void ToggleAutoprogression(bool on)
    {
        _autoprogressOn = on;
        if (!on)
            return;
        deployEternal?.CheckLevelUp();
        buttonIncreaseBattle?.SetActive(false);
    }

    public bool IsAutoprogressionOn() => _autoprogressOn;

    /// <summary>Shows or hides the battle overlay and remembers the choice for the settings.</summary>
    public void ShowUI(bool value)
    {
        _showUI = value;
        overlayUI?.SetActive(value);
    }

    public void DeployRandomDemonOrcGroup() => deployOrcs?.DeployRandomDemonOrcGroup();

    public void InitializeDemonOrcGroups(int level) => deployOrcs?.InitializeDemonOrcGroups(level);

    private void BuildRetreatAnnouncements()
    {
        _retreatAnnouncements.Clear();
        var flee = DwarfDatabase.FleeMessages;
        _retreatAnnouncements.Add(flee is { Count: > 0 } ? flee[LookRandom.Range(0, flee.Count)] : "");
        _retreatAnnouncements.AddRange(["3", "2", "1"]);
    }

    private void UpdateRetreat(float now)
    {
        if (!_retreat)
            return;
        if (_retreatAnnouncementTimer < now && _retreatCounter < _retreatAnnouncements.Count)
        {
            _retreatAnnouncementTimer += 1f;
            DisplayAnnouncement(_retreatAnnouncements[_retreatCounter++], RetreatCyan, 150);
        }
        if (now > _retreatTimer)
            SetDefeated(true);
    }
}
