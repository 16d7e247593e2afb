using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// One dwarf's panel on the results screen: the figure (red when it fell, green when it was revived),
/// up to two icons of what acted in the battle, the level-up effect and the kills medal. Pointing at
/// it opens the battle statistics tooltip; submitting it with a controller moves the selection to its bars.
/// </summary>
public sealed partial class DwarfItem : Selectable
{
    /// <summary>The look parts an image's name is matched against, in the order they are drawn.</summary>
    public static readonly IReadOnlyList<string> PartNames =
        ["Offhand", "WeaponOffhand", "Body", "Face", "Hair", "Helmet", "Mainhand", "WeaponMainhand", "Shoulders", "Shield"];

    public static readonly Color Fallen = Color.Red;
    public static readonly Color Revived = Color.Green;

    public Dwarf? dwarf;

    /// <summary>This dwarf's record of the battle.</summary>
    public OrderedDictionary<string, double>? battleStats;

    /// <summary>The death record; set only for a dwarf that had fallen when the panel was made.</summary>
    public OrderedDictionary<string, string>? battleDeath;

    public List<Image> spriteImages = [];
    public Color renderColor = Color.White;
    public Image? artifactImage1;
    public Image? artifactImage2;
    public Image? mvpMedalImage;
    public UiSpriteRef? medalGoldSprite;
    public UiSpriteRef? medalSilverSprite;
    public UiSpriteRef? medalBronzeSprite;
    public GameObject? levelUpEffect;
    public TooltipStats? tooltip;
    public TextLabel? nameText;
    public TextLabel? levelText;

    /// <summary>Whether the figure breathes; a fallen dwarf lies still.</summary>
    public bool Breathing { get; private set; } = true;

    /// <summary>Selected when the panel is submitted with a controller.</summary>
    public Selectable? _selectOnButtonPressed;

    protected override void Awake()
    {
        base.Awake();
        tooltip = GameObject.FindObjectOfType<TooltipStats>(includeInactive: true);
        spriteImages = GameObject.GetComponentsInChildren<Image>(true)
            .Where(image => image != artifactImage1 && image != artifactImage2 && image != mvpMedalImage && image.GameObject != GameObject)
            .ToList();
        renderColor = Color.White;
        levelUpEffect?.SetActive(false);
        UpdateDwarf(null);
    }

    /// <summary>Shows a dwarf, or makes every picture of the figure transparent for none.</summary>
    public void UpdateDwarf(Dwarf? shown)
    {
        dwarf = shown;
        foreach (var image in spriteImages)
        {
            if (shown is null)
            {
                image.Color = Color.Clear;
                continue;
            }
            if (shown.hasFallen)
            {
                renderColor = Fallen;
                Breathing = false;
            }
            else if (shown.wasRevived)
            {
                renderColor = Revived;
            }
            foreach (string part in PartNames)
                CheckSprite(image, part);
        }
        if (nameText is not null)
            nameText.Text = shown?.name ?? "";
        if (levelText is not null)
            levelText.Text = shown is null ? "" : BattleResultsTexts.Level.LocalizedOrKey() + " "
                + shown.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A fallen dwarf lies still.
        if (GameObject.GetComponent<DwarfItemBodyAnimation>() is { } breath)
        {
            if (shown is not null)
                breath.UpdateDwarfBody(shown);
            breath.Enabled = Breathing;
        }
        if (shown is null || battleStats is null)
            return;
        CheckArtifactUsage();
        CheckExtraEffects();
    }

    /// <summary>An image named for a part shows that part of the figure in the panel's tint.</summary>
    public void CheckSprite(Image image, string name)
    {
        string imageName = image.GameObject.Name;
        if (imageName.Contains(name, StringComparison.Ordinal))
        {
            // The look's parts share one canvas, so every layer shows its first frame at the figure's size.
            string? path = dwarf is null ? null : DwarfFigure.PathOf(dwarf, name);
            var sprite = path is null ? null : UiPictures.FirstFrame(path);
            image.Sprite = sprite;
            image.Color = sprite is null ? Color.Clear : renderColor;
        }
        else if (imageName.Contains("RecruitCost", StringComparison.Ordinal))
        {
            image.Color = Color.White;
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        tooltip?.GenerateDwarfTooltip(this);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.GameObject.SetActive(false);
    }

    /// <summary>The controller's submit: the bars become reachable and the selection moves on.</summary>
    public void SymbolClicked()
    {
        StatBar.BarNavigationEnabled = true;
        _selectOnButtonPressed?.Select();
    }
}
