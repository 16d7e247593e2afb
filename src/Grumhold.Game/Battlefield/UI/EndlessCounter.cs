/*
 * Shows the endless battle's wave number on a child label and builds a summary of the run for the
 * shared tooltip. Awake fixes the starting wave and caches the captions, so it has to run before
 * any tooltip text is built. After that, outside code pushes in the wave and the orc counts, and
 * the pointer handlers switch a hover flag that decides whether Update rebuilds the text.
 */
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The endless battle's wave counter in place of the enemy health bar: the current wave, and in its
/// tooltip the waves beaten, the progress to the next, the orcs slain and alive and the gold so far.
/// The battle controller feeds it every frame.
/// </summary>
public class EndlessCounter : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public HudTooltip? tooltip;
    /// <summary>
    /// The four counts are plain inputs: nothing here changes them, and a new value reaches the
    /// player only at the next CreateTooltipText.
    /// </summary>
    public int orcsSlayn;
    public int orcsAlive;
    public int currentWaveSlayn;
    public int currentWaveGoal;

    private int _currentWave;
    private int _startWave;
    private TextLabel? _displayText;
    private bool _isHovering;
    private string _tooltipText = "";
    /// <summary>
    /// CreateTooltipText indexes this directly, so a caption it uses but Awake does not fill would
    /// throw KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    public int CurrentWave => _currentWave;

    public string Label => _displayText?.Text ?? "";

    public string TooltipText => _tooltipText;

    protected override void Awake()
    {
        // Both start equal, so the defeated count begins at 0; starting at level 5 and now on wave
        // 8, it reads 3.
        _currentWave = _startWave = MainManager.Require().level;
        _displayText = GetComponentInChildren<TextLabel>(true);
        ShowWave();
        _localizedStrings["WAVES_DEFEATED"] = BattlefieldTexts.WavesDefeated.LocalizedOrKey();
        _localizedStrings["WAVE_PROGRESS"] = BattlefieldTexts.WaveProgress.LocalizedOrKey();
        _localizedStrings["TOTAL_ORCS_SLAYN"] = BattlefieldTexts.TotalOrcsSlayn.LocalizedOrKey();
        _localizedStrings["CURRENT_ORCS_ALIVE"] = BattlefieldTexts.CurrentOrcsAlive.LocalizedOrKey();
        _localizedStrings["GOLD"] = TitleCase(BattlePreparationTexts.Gold.LocalizedOrKey());
    }

    /// <summary>
    /// ToTitleCase turns "gold" into "Gold" but leaves a word written all in capitals as it is.
    /// </summary>
    private static string TitleCase(string text) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text);

    private void ShowWave()
    {
        if (_displayText is not null)
            _displayText.Text = _currentWave.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The endless spawner's wave now; the label changes only when it does.</summary>
    public void UpdateWaveCounter(int counter)
    {
        if (counter == _currentWave)
            return;
        _currentWave = counter;
        ShowWave();
    }

    public void CreateTooltipText()
    {
        var inv = CultureInfo.InvariantCulture;
        double bounty = BattleManager.Require().GetCurrentBounty();
        _tooltipText = _localizedStrings["WAVES_DEFEATED"] + ": " + (_currentWave - _startWave).ToString(inv)
            + "\n" + _localizedStrings["WAVE_PROGRESS"] + ": " + currentWaveSlayn.ToString(inv) + " / " + currentWaveGoal.ToString(inv)
            + "\n\n" + _localizedStrings["TOTAL_ORCS_SLAYN"] + ": " + orcsSlayn.ToString(inv)
            + "\n" + _localizedStrings["CURRENT_ORCS_ALIVE"] + ": " + orcsAlive.ToString(inv)
            + "\n\n" + _localizedStrings["GOLD"] + ": " + UIHelpers.NumberToDisplayString(bounty);
        tooltip?.SetText(_tooltipText);
    }

    protected override void Update()
    {
        // The numbers move while the pointer rests here, so the text is rebuilt each frame, but
        // only during a hover.
        if (_isHovering)
            CreateTooltipText();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _isHovering = true;
        CreateTooltipText();
        // WorldSize is the rect's size divided by 100, so a tooltip 300 wide is placed 3 units to
        // the left of the counter.
        var width = tooltip?.WorldSize.X ?? 0f;
        tooltip?.ShowAt(_tooltipText, Transform.Position - new Vector3(width, 0f, 0f));
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _isHovering = false;
        tooltip?.Hide();
    }
}
