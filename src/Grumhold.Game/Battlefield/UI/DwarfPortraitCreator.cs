using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The strip of dwarf portraits: one per dwarf as it enters, at most one of them focused.</summary>
public class DwarfPortraitCreator : Behaviour
{
    /// <summary>Makes one portrait (scene data).</summary>
    public Func<GameObject>? portraitTemplate;
    /// <summary>The one tooltip every portrait and status icon shares.</summary>
    public HudTooltip? tooltipBase;
    /// <summary>The playing area, the strip's parent on touch screens.</summary>
    public RectTransform? _gameAreaRectReference;

    private readonly List<DwarfPortrait> _dwarfPortraits = [];

    public IReadOnlyList<DwarfPortrait> Portraits => _dwarfPortraits;

    protected override void Start() => CalculateMobilePosition();

    /// <summary>A portrait for a dwarf that has just entered, before the unit has started.</summary>
    public DwarfPortrait CreateDwarfPortrait(DwarfStats? stats, Dwarf dwarfData, DwarfCombat dwarfCombat)
    {
        ArgumentNullException.ThrowIfNull(dwarfData);
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        var go = portraitTemplate?.Invoke() ?? new GameObject("DwarfPortrait");
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        var portrait = go.GetComponent<DwarfPortrait>() ?? go.AddComponent<DwarfPortrait>();
        portrait.characterStats = stats ?? dwarfCombat.dwarfStats;
        portrait.dwarfCombat = dwarfCombat;
        portrait.dwarfData = dwarfData;
        portrait.startLevel = dwarfData.level;
        portrait.startExp = dwarfData.exp;
        portrait.tooltip = tooltipBase;
        portrait.onClickAction = OnFocusChanged;
        _dwarfPortraits.Add(portrait);
        var icons = go.GetComponentInChildren<DwarfPortraitStatusEffects>(true) ?? go.AddComponent<DwarfPortraitStatusEffects>();
        icons.Init(dwarfCombat, tooltipBase, go);
        return portrait;
    }

    /// <summary>The pressed portrait takes the focus from every other; the camera follows its dwarf.</summary>
    public void OnFocusChanged(DwarfPortrait focusedPortrait)
    {
        ArgumentNullException.ThrowIfNull(focusedPortrait);
        foreach (var portrait in _dwarfPortraits)
        {
            if (portrait != focusedPortrait && portrait.isFocused)
                portrait.SetFocused(false);
        }
        BattleManager.Require().SetFocusDwarf(focusedPortrait.isFocused ? focusedPortrait.dwarfCombat : null);
    }

    /// <summary>On a touch screen the strip moves into the playing area, 510 wide, 30 above its bottom.</summary>
    public void CalculateMobilePosition()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || GetComponent<RectTransform>() is not { } strip)
            return;
        if (GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(100f, 100f);
            grid.Spacing = new Vector2(0f, -40f);
        }
        strip.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 510f);
        if (_gameAreaRectReference is not null)
            Transform.SetParent(_gameAreaRectReference.Transform, true);
        strip.AnchoredPosition = new Vector2(0f, 30f);
    }
}
