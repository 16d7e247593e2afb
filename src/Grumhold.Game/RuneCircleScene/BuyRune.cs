using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// A buy tile for a random rune of one type and tier: its tooltip prices a random catalogue rune of
/// that kind. Runes are bought through the selection, so a click does nothing.
/// </summary>
public sealed class BuyRune : RewiredSelectable, IPointerClickHandler
{
    public const string SpritePrefix = "runes/rune_buy_tier_";

    public RuneType runeType;
    public int tier = 1;
    public bool isUnavailable;
    public Image? image;

    private TooltipInfoRunes? _tooltip;
    private bool _allowAnimation = true;
    private UiMaterial? _material;

    public bool AllowAnimation => _allowAnimation;

    public Color OutlineColor => _material?.GetColor(SpriteOutlineProperties.OutlineColor) ?? Color.Clear;

    protected override void Awake()
    {
        base.Awake();
        image ??= GameObject.GetComponent<Image>();
        if (image is null)
            return;
        image.Sprite = UiPictures.FirstFrame(SpritePrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _material = image.Material is { } own ? new UiMaterial(own) : new UiMaterial("BuyRuneOutline");
        image.Material = _material;
        _material.SetColor(SpriteOutlineProperties.OutlineColor, TileColor());
        if (isUnavailable)
            image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    protected override void Start()
    {
        base.Start();
        _tooltip = RuneCircle.Instance?.tooltip ?? TooltipInfoRunes.Instance;
    }

    private Color TileColor() => isUnavailable ? new Color(0.5f, 0.5f, 0.5f, 1f) : runeType switch
    {
        RuneType.Offensive => new Color(1f, 0f, 0f, 1f),
        RuneType.Defensive => new Color(0f, 1f, 0f, 1f),
        RuneType.Support => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        RuneType.Ultimate => new Color(1f, 0f, 1f, 1f),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void ShowTooltip()
    {
        var tooltip = _tooltip ?? TooltipInfoRunes.Instance;
        if (tooltip is null)
            return;
        int price = isUnavailable || RuneDatabase.Instance is not { } database ? 0 : RandomPrice(database);
        tooltip.GenerateTooltipBuyRune(runeType, tier, isUnavailable, price);
    }

    // A kind the catalogue lacks has no price to show.
    private int RandomPrice(RuneDatabase database)
    {
        try
        {
            return database.GetRandomRune(tier, runeType).GetCost();
        }
        catch (ArgumentException)
        {
            return 0;
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            ShowTooltip();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        (_tooltip ?? TooltipInfoRunes.Instance)?.HideTooltip();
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
        (_tooltip ?? TooltipInfoRunes.Instance)?.HideTooltip();
    }

    protected override void SymbolLongPressed() => ShowTooltip();

    /// <summary>The tile's turn about its upright axis, in steps of 15 degrees; nothing starts it yet.</summary>
    public System.Collections.IEnumerator TurnAnimation()
    {
        _allowAnimation = false;
        _material?.SetColor(SpriteOutlineProperties.OutlineColor, new Color(1f, 1f, 1f, 1f));
        for (float angle = 0f; angle <= 360f; angle += 15f)
        {
            Transform.LocalScale = new Vector3(MathF.Cos(angle * MathF.PI / 180f), 1f, 1f);
            yield return new WaitForSeconds(0.01f);
        }
        Transform.LocalScale = Vector3.One;
        _material?.SetColor(SpriteOutlineProperties.OutlineColor, TileColor());
        _allowAnimation = true;
    }
}

/// <summary>A button whose hover opens its options panel with a fade, and whose leaving hides it at once.</summary>
public sealed class ButtonOptionsHover : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public GameObject? optionsPanel;
    public float fadeDuration = 0.5f;

    /// <summary>The button's tint while the pointer is on it, the hover tint of the screen's other buttons.</summary>
    public static readonly Color HoverTint = new(0.75f, 0.75f, 0.75f, 1f);

    private CanvasGroup? _group;
    private Image? _image;

    protected override void Awake()
    {
        _group = optionsPanel?.GetComponent<CanvasGroup>();
        _image = GameObject.GetComponent<Image>();
    }

    // The pad's selection passes for a hover too, but the pad opens the options with a press (the
    // loadouts button's own toggle) and leaves them with B: a hover opening them would take the
    // selection into them, and the button's deselection would close them again at once.
    private static bool PadHover => MainManager.CurrentControlScheme == EControlScheme.Gamepad;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (PadHover)
            return;
        if (_image is not null)
            _image.Color = HoverTint;
        Open();
    }

    public void OnPointerClick(PointerEventData eventData) => Open();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (PadHover)
            return;
        // Moving onto the panel (a child) is not leaving.
        if (eventData?.PointerEnter is { } entered && entered.Transform.IsChildOf(Transform))
            return;
        if (_image is not null)
            _image.Color = Color.White;
        optionsPanel?.SetActive(false);
    }

    private void Open()
    {
        if (optionsPanel is null)
            return;
        optionsPanel.SetActive(true);
        if (_group is not null)
        {
            _group.Alpha = 0f;
            var group = _group;
            Engine.Tweens.Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, fadeDuration);
        }
    }

    /// <summary>Hides the panel after a delay; nothing starts it yet.</summary>
    public System.Collections.IEnumerator HideAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        optionsPanel?.SetActive(false);
    }
}
