using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One charge slot of a battlerune's row: grey until charged, glowing once charged. Its tooltip names
/// the ultimate that charges it and the side's charge chance.
/// </summary>
public class BattleruneIndicator : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly Color Flash = new(64f, 64f, 64f, 64f);

    public HudTooltip? tooltip;
    /// <summary>The ultimate that charges this slot (a title of the ultimates' table).</summary>
    public string ultimateName = "";
    /// <summary>The stone's material while grey (none: drawn plainly).</summary>
    public UiMaterial? runeNormalMaterialBase;
    /// <summary>The glow the stone's own copy is made from; the shared glow material when none is set.</summary>
    public UiMaterial? runeGlowMaterialBase;

    private Image? _runeImage;
    private UiMaterial _runeGlowMaterial = GlowMaterialProperties.CreateMaterial();
    private Color _origColor = Color.White;
    private string _tooltipText = "";
    private int? _chance;
    private bool _lit;

    /// <summary>The glow's colour ("_Color" of the stone's glow material): a bright flash that settles on the rune's own colour.</summary>
    public Color GlowColor
    {
        get => _runeGlowMaterial.GetColor(GlowMaterialProperties.Color);
        private set => _runeGlowMaterial.SetColor(GlowMaterialProperties.Color, value);
    }

    /// <summary>The stone's own glow material, shown while it is charged.</summary>
    public UiMaterial GlowMaterial => _runeGlowMaterial;

    public bool IsLit => _lit;

    public string TooltipText => _tooltipText;

    /// <summary>The chance the tooltip names, in percent.</summary>
    public int ShownChance { get; private set; }

    protected override void Awake()
    {
        _runeImage = GetComponent<Image>();
        _origColor = _runeImage?.Color ?? Color.White;
        if (_runeImage is not null)
        {
            _runeImage.Material = runeNormalMaterialBase;
            _runeImage.Color = Palette.Greyed;
        }
        // A copy per stone: each flashes on its own.
        if ((runeGlowMaterialBase ?? UiMaterials.Load(GlowMaterialProperties.MaterialPath)) is { } glow)
            _runeGlowMaterial = new UiMaterial(glow);
    }

    // The chance the row was given wins, whichever came first: the side's chance, or this start.
    protected override void Start()
    {
        if (_chance is null)
            BuildText(BattleruneChance.Base);
    }

    public void UpdateTooltipChance(int chance)
    {
        _chance = chance;
        BuildText(chance);
    }

    private void BuildText(int chance)
    {
        ShownChance = chance;
        string format = BattlefieldTexts.BattleruneRequired.LocalizedOrKey();
        string required;
        try
        {
            required = string.Format(CultureInfo.InvariantCulture, format, chance);
        }
        catch (FormatException)
        {
            required = format;
        }
        _tooltipText = required + "\n" + UltimatesAndPassivesTexts.Key(ultimateName).LocalizedOrKey();
    }

    public void ActivateBattlerune()
    {
        _lit = true;
        if (_runeImage is not null)
        {
            _runeImage.Color = _origColor;
            _runeImage.Material = _runeGlowMaterial;
        }
        GlowColor = Flash;
        Tween.To(() => GlowColor, c => GlowColor = c, _origColor, 1f).SetTarget(this);
    }

    public void DeactivateBattlerune()
    {
        _lit = false;
        Tween.Kill(this);
        if (_runeImage is not null)
        {
            _runeImage.Material = runeNormalMaterialBase;
            _runeImage.Color = Palette.Greyed;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => tooltip?.ShowAt(_tooltipText, Transform.Position);

    public void OnPointerExit(PointerEventData eventData) => tooltip?.Hide();
}
