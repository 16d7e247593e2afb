using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.UI.Scaling;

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
    /// <summary>Re-lays a portrait for the touch layout's cell (scene data); none keeps the template's look.</summary>
    public Action<GameObject>? touchCellLook;

    private readonly List<DwarfPortrait> _dwarfPortraits = [];
    private bool _touchLayout;
    private bool _listening;

    public IReadOnlyList<DwarfPortrait> Portraits => _dwarfPortraits;

    /// <summary>Whether the strip is laid out for a touch screen (it stays so once it is).</summary>
    public bool IsTouchLayout => _touchLayout;

    protected override void Start()
    {
        // Subscribed for the strip's whole life, hidden or not, so a strip shown again after a turn of
        // the phone already stands where the new screen wants it.
        CanvasHelper.OnResolutionOrOrientationChanged += CalculateMobilePosition;
        _listening = true;
        CalculateMobilePosition();
    }

    protected override void OnDestroy()
    {
        if (_listening)
            CanvasHelper.OnResolutionOrOrientationChanged -= CalculateMobilePosition;
        _listening = false;
    }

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
        if (_touchLayout)
            touchCellLook?.Invoke(go);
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

    /// <summary>
    /// On a touch screen the strip becomes a grid of 100-unit cells (rows overlapping by 40), 510 wide,
    /// inside the playing area: 30 above its bottom, or on it when the screen keeps a bottom inset of
    /// its own (the playing area already stands clear of it then).
    /// </summary>
    public void CalculateMobilePosition()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || GetComponent<RectTransform>() is not { } strip)
            return;
        if (GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(100f, 100f);
            grid.Spacing = new Vector2(0f, -40f);
            // The grid takes the row's place: two layouts on one strip would fight over the portraits.
            foreach (var layout in GameObject.GetComponents<LayoutGroup>())
                layout.Enabled = layout == grid;
        }
        strip.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 510f);
        if (_gameAreaRectReference is not null && Transform.Parent != _gameAreaRectReference.Transform)
            Transform.SetParent(_gameAreaRectReference.Transform, true);
        strip.AnchoredPosition = new Vector2(0f, CanvasHelper.BottomPadding == 0f ? 30f : 0f);
        if (!_touchLayout)
        {
            _touchLayout = true;
            foreach (var portrait in _dwarfPortraits)
                touchCellLook?.Invoke(portrait.GameObject);
        }
    }
}
