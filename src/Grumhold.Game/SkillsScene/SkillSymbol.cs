using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// One skill on the tree: its symbol on a light plate once its needs are met (dark before), lit once
/// learned, and a bar of its level that turns orange at the highest. A click (or Enter, or A on a pad)
/// learns a level; hovering or selecting it explains it.
/// </summary>
public sealed class SkillSymbol : Behaviour, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public static readonly Color MetBackground = new(0.7058824f, 0.7058824f, 0.8627451f, 1f);
    public static readonly Color LockedBackground = new(0.23529412f, 0.23529412f, 0.3137255f, 1f);
    public static readonly Color Unlearned = new(0f, 0f, 0f, 0.5f);
    public static readonly Color BarFull = new(1f, 0.5f, 0f, 1f);
    public static readonly Color BarPartial = new(0f, 1f, 1f, 1f);

    /// <summary>The bar whose horizontal scale shows the level.</summary>
    public RectTransform? progressBar;

    public ButtonsSkills? buttonsAndEvents;
    public Image? skillBackground;

    /// <summary>The skill's symbol picture.</summary>
    public Image? symbolImage;

    /// <summary>The skill's title.</summary>
    public string skillNameString = "";

    public TooltipInfoSkill? tooltip;

    /// <summary>The gold rim around the plate while the keys or the pad have the symbol selected.</summary>
    public GameObject? selectFrame;

    private SkillTree.SkillName _skill;
    private int _maxLevel;
    private int _curLevel;
    private float _fullScale = 1f;
    private bool _started;

    public SkillTree.SkillName Skill => _skill;

    public int CurrentLevel => _curLevel;

    protected override void Start()
    {
        var tree = SkillTree.Require();
        _skill = tree.getSkillNameFromString(skillNameString);
        var node = tree.skills[_skill];
        _maxLevel = node.maxLevel;
        _curLevel = node.curLevel;
        if (progressBar is not null)
            _fullScale = progressBar.Transform.LocalScale.X;
        if (buttonsAndEvents is not null)
            buttonsAndEvents.OnResetConfirmed += OnResetConfirmed;
        tree.OnSkillTreeUpdated += OnTreeUpdated;
        _started = true;
        UpdateSkillProgress();
    }

    protected override void OnDestroy()
    {
        if (!_started)
            return;
        if (buttonsAndEvents is not null)
            buttonsAndEvents.OnResetConfirmed -= OnResetConfirmed;
        if (SkillTree.Instance is { } tree)
            tree.OnSkillTreeUpdated -= OnTreeUpdated;
    }

    /// <summary>Learns a level when the tree allows it, then redraws.</summary>
    public void Click()
    {
        if (!_started)
            return;
        _curLevel = SkillTree.Require().UpgradeSkill(_skill);
        UpdateSkillProgress();
    }

    public void UpdateSkillProgress()
    {
        if (!_started)
            return;
        bool met = SkillTree.Require().RequirementsMet(_skill);
        if (skillBackground is not null)
            skillBackground.Color = met ? MetBackground : LockedBackground;
        if (symbolImage is not null)
            symbolImage.Color = met && _curLevel > 0 ? Color.White : Unlearned;
        if (progressBar is null)
            return;
        var scale = progressBar.Transform.LocalScale;
        progressBar.Transform.LocalScale = new Vector3(_fullScale * _curLevel / _maxLevel, scale.Y, scale.Z);
        if (progressBar.GameObject.GetComponentInChildren<Image>(includeInactive: true) is { } bar)
            bar.Color = _curLevel >= _maxLevel ? BarFull : BarPartial;
    }

    public void OnPointerEnter(PointerEventData eventData) => ShowTooltip();

    public void OnPointerExit(PointerEventData eventData) => tooltip?.HideTooltip();

    public void OnSelect(BaseEventData eventData)
    {
        selectFrame?.SetActive(true);
        ShowTooltip();
    }

    public void OnDeselect(BaseEventData eventData)
    {
        selectFrame?.SetActive(false);
        tooltip?.HideTooltip();
    }

    protected override void OnDisable()
    {
        selectFrame?.SetActive(false);
        tooltip?.HideTooltip();
    }

    private void ShowTooltip()
    {
        if (_started)
            tooltip?.GenerateTooltip(_skill);
    }

    private void OnResetConfirmed(object? sender, EventArgs e)
    {
        _curLevel = 0;
        UpdateSkillProgress();
    }

    private void OnTreeUpdated(object? sender, SkillTree.OnSkillTreeUpdatedEventArgs e)
    {
        _curLevel = SkillTree.Require().skills[_skill].curLevel;
        UpdateSkillProgress();
    }
}
