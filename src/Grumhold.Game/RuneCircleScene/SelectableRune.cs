/*
 * Binding comes first: UpdateRune stores the rune and its slot, settles ownership in _isUnlocked
 * and paints icon, outline and frame from it. Clicks and submits then meet in Use, which does
 * nothing until a rune, a slot and the panel are present. The frame switches between
 * selectedBorderSprite and _defaultSprite, through Use, SetSelection and ResetSelection. Hover,
 * selection and long presses drive the shared TooltipInfoRunes, whose text depends on the same
 * ownership flag.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// One entry of the rune selection: a catalogue copy of a rune, shown owned (coloured outline, the
/// stronger the more of its variations are owned) or greyed; using it opens its variations, asks to
/// buy it, or places it in the panel's slot.
/// </summary>
public sealed class SelectableRune : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    public Rune? rune;
    public Image? borderImage;
    public Image? spriteImage;
    public UiSpriteRef? selectedBorderSprite;
    public UiSpriteRef? normalBorderSprite;
    public UiSpriteRef? ownedBorderSprite;
    public RuneSelectionPanel? runeSelectionPanel;

    /// <summary>
    /// Created once by EnsureMaterial and kept across rebinding, so this entry's colour and
    /// thickness are set on its own instance.
    /// </summary>
    private UiMaterial? _outlineMaterial;
    private RuneSlot? _runeSlot;
    /// <summary>
    /// Written only by UpdateRune, so a rune bought meanwhile still counts as locked here until the
    /// entry is bound again.
    /// </summary>
    private bool _isUnlocked;
    /// <summary>
    /// The frame ResetSelection returns to; UpdateRune picks it from the rune's subtype.
    /// </summary>
    private UiSpriteRef? _defaultSprite;

    public bool IsUnlocked => _isUnlocked;

    /// <summary>The icon's outline colour and thickness, as drawn.</summary>
    public Color OutlineColor => _outlineMaterial?.GetColor(SpriteOutlineProperties.OutlineColor) ?? Color.Clear;

    public float OutlineThickness => _outlineMaterial?.GetFloat(SpriteOutlineProperties.OutlineThickness) ?? 0f;

    /// <summary>Whether the frame shows the selected sprite.</summary>
    public bool ShowsSelected => borderImage is not null && borderImage.Sprite == selectedBorderSprite;

    public SelectableRune() => AllowUiSubmitWhenSelected = false;

    protected override void Awake()
    {
        base.Awake();
        EnsureMaterial();
        // Only fills a gap: a frame already chosen by an UpdateRune that ran before Awake is kept.
        _defaultSprite ??= normalBorderSprite;
    }

    /// <summary>
    /// Called from both Awake and UpdateRune because either may come first; after the first success
    /// it returns at once.
    /// </summary>
    private void EnsureMaterial()
    {
        if (_outlineMaterial is not null || spriteImage is null)
            return;
        var source = spriteImage.Material ?? UiMaterials.Load(SpriteOutlineProperties.MaterialPath);
        _outlineMaterial = source is null ? new UiMaterial("RuneOutline") : new UiMaterial(source);
        spriteImage.Material = _outlineMaterial;
    }

    /// <summary>Binds the entry to a rune and the slot it would fill, and draws it.</summary>
    public void UpdateRune(Rune newRune, RuneSlot runeSlot)
    {
        ArgumentNullException.ThrowIfNull(newRune);
        EnsureMaterial();
        rune = newRune;
        _runeSlot = runeSlot;
        var circle = RuneCircle.Instance;
        if (spriteImage is not null)
        {
            spriteImage.Color = Color.White;
            spriteImage.Sprite = UiPictures.FirstFrame(newRune.SpritePath);
        }
        // Without a circle the ownership check alone decides.
        if (circle?.IsRuneUnlocked(newRune) ?? RuneCircle.IsOwned(newRune))
        {
            // Reads the rune field, so it has to follow the assignment above.
            bool all = CheckAllVariationsUnlocked();
            // Scales alpha along with the colour. A Support rune with all variations owned gets
            // about (2, 1.84, 0.03, 2) at thickness 2; with only some owned, about (0.8, 0.74,
            // 0.01, 0.8) at thickness 1.
            float k = all ? 2f : 0.8f;
            _outlineMaterial?.SetFloat(SpriteOutlineProperties.OutlineThickness, all ? 2f : 1f);
            if (borderImage is not null)
                borderImage.Color = Color.White;
            _isUnlocked = true;
            var colour = newRune.runeType switch
            {
                RuneType.Offensive => new Color(k, 0f, 0f, k),
                RuneType.Defensive => new Color(0f, k, 0f, k),
                RuneType.Support => new Color(k, 0.92156863f * k, 0.015686275f * k, k),
                RuneType.Ultimate => new Color(k, 0f, k, k),
                _ => new Color(0f, 0f, 0f, 0f),
            };
            // A rune CheckUnique rules out for this slot gets an opaque black outline in place of
            // its type's colour, but still counts as unlocked.
            if (IsBlockedByUnique())
                colour = new Color(0f, 0f, 0f, 1f);
            _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, colour);
        }
        else
        {
            var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
            _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, grey);
            _isUnlocked = false;
            if (borderImage is not null)
                borderImage.Color = grey;
            if (spriteImage is not null)
                spriteImage.Color = grey;
        }
        // Comes after the branches because it passes on the thickness they leave in the material.
        if (spriteImage is not null)
            UI.Widgets.SpriteOutlineHelper.UpdateOutline(spriteImage, OutlineThickness);
        _defaultSprite = newRune.runeSubType == RuneSubType.Specific ? normalBorderSprite : ownedBorderSprite;
        // A frame showing the selected sprite survives rebinding; the new default then appears at
        // the next ResetSelection.
        if (borderImage is not null && borderImage.Sprite != selectedBorderSprite)
            borderImage.Sprite = _defaultSprite;
    }

    private bool IsBlockedByUnique() =>
        rune is not null && _runeSlot is not null && RuneCircle.Instance?.CheckUnique(rune, _runeSlot.id) == true;

    /// <summary>Whether the account owns every variation of the entry's rune.</summary>
    public bool CheckAllVariationsUnlocked()
    {
        // With no database the answer is false, which gives an owned rune the thinner, dimmer
        // outline.
        if (rune is null || RuneDatabase.Instance is not { } database)
            return false;
        return database.GetRuneVariations(rune).All(RuneCircle.IsOwned);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A touch hold can show the tooltip, so the tap that ends it is dropped while the
        // controller says so; otherwise it would also buy or place the rune.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch
            && Platforms.Mobile.TouchController.Instance is { } touch && touch.LongPressSuppressesTap)
            return;
        Use();
    }

    public void OnSubmit(BaseEventData eventData) => Use();

    /// <summary>What a click or submit does, checked in order: variations, buying, the unique and Support rules, placing.</summary>
    public void Use()
    {
        if (rune is null || runeSelectionPanel is null || _runeSlot is null)
            return;
        // Stands before the ownership test, so an unowned rune can open its variations too. When
        // ShowRuneVariations returns false, the rune itself is bought or placed below.
        if (rune.runeSubType != RuneSubType.Specific && runeSelectionPanel.ShowRuneVariations(rune))
        {
            TooltipInfoRunes.Instance?.HideTooltip();
            return;
        }
        if (!_isUnlocked)
        {
            runeSelectionPanel.TryToBuyRune(rune);
            return;
        }
        if (RuneCircle.Instance?.CheckUnique(rune, _runeSlot.id) == true)
        {
            Message(RuneSelectionPanel.UniqueAlreadyPlaced);
            return;
        }
        // A missing manager refuses as well, since only a canReset of true lets a Support rune
        // through.
        if (rune.runeType == RuneType.Support && RuneCircleManager.Instance?.canReset != true)
        {
            Message(RuneSelectionPanel.SupportCannotChange);
            return;
        }
        // Runs before this entry's frame is set, as a reset afterwards could put the default
        // sprite back.
        runeSelectionPanel.ResetAllSelections();
        if (borderImage is not null)
            borderImage.Sprite = selectedBorderSprite;
        _runeSlot.UpdateRune(rune);
        runeSelectionPanel.UpdateCurrentRune(rune);
        // Only a choice made among variations leads back to the selection panel, once the slot has
        // its rune.
        if (runeSelectionPanel.IsVariationsPanel())
            runeSelectionPanel.RestoreSelectionPanel();
    }

    private void Message(string key) => InfoMessageManager.Instance?.ShowInfoMessage(key, GameObject);

    /// <summary>Shows the selected frame, unless the rune is not owned or sits uniquely in another slot.</summary>
    public void SetSelection()
    {
        if (_isUnlocked && !IsBlockedByUnique() && borderImage is not null)
            borderImage.Sprite = selectedBorderSprite;
    }

    public void ResetSelection()
    {
        if (borderImage is not null)
            borderImage.Sprite = _defaultSprite;
    }

    public void ShowTooltip()
    {
        if (rune is null || TooltipInfoRunes.Instance is not { } tooltip)
            return;
        // Goes in as the tooltip's level: -2 from the variations panel, -1 otherwise, also when
        // there is no panel. The price is 0, and the tooltip ignores the required points, arm
        // points and arm.
        int points = runeSelectionPanel?.IsVariationsPanel() == true ? -2 : -1;
        tooltip.GenerateTooltipRune(rune, points, 0, 0, 0, null, _isUnlocked ? "UnlockedRune" : "BuyableRune");
    }

    protected override void SymbolLongPressed() => ShowTooltip();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        // On touch, entering shows the tooltip only during an active long press, so a plain tap
        // does not raise it.
        if (MainManager.CurrentControlScheme != EControlScheme.Touch
            || Platforms.Mobile.TouchController.Instance is { LongPressActive: true })
            ShowTooltip();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        TooltipInfoRunes.Instance?.HideTooltip();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            ShowTooltip();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        TooltipInfoRunes.Instance?.HideTooltip();
    }
}
