/*
 * Displays one battle's mark and its hover text. PathOfWar hands over the tooltip panel and then
 * calls SetIconType, which picks the sprite and composes the text in advance. The pointer handlers
 * only show or hide that finished text.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>One battle of the path of war: its mark and a one-line tooltip naming the battle.</summary>
public sealed class PathOfWarIcon : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The tooltip's suffix per mark: its table and key; "Normal" has none.</summary>
    public static readonly IReadOnlyDictionary<string, TextKey> Names = new Dictionary<string, TextKey>(StringComparer.Ordinal)
    {
        ["Artifact"] = ItemsTexts.Artifact,
        ["Elite"] = OrcsTexts.EliteOrc,
        ["Champion"] = BattlePreparationTexts.Champion,
        ["Reaper"] = OrcsTexts.EliteOrcReaper,
        ["Warlock"] = OrcsTexts.EliteOrcWarlock,
    };

    public EventTooltipPanel? tooltipBase;

    private readonly Dictionary<string, UiSpriteRef> _iconSprites = new(StringComparer.Ordinal);
    private Image? _iconImage;
    private string _tooltipString = "";
    private string _iconType = "";

    public string TooltipString => _tooltipString;

    public string IconType => _iconType;

    protected override void Awake()
    {
        _iconImage = GameObject.GetComponent<Image>();
        // Names and sheet entries are paired by index, so the name list must keep the order of the
        // pictures in the sheet.
        for (int i = 0; i < SpriteSheets.PathOfWarIcons.Count; i++)
            _iconSprites[SpriteSheets.PathOfWarIcons[i]] = SpriteSheets.PathOfWar.Entry(i);
    }

    public void SetIconType(string iconType, int battleNum)
    {
        // SetIconType may come before the icon has woken; the sprite table and the image are then
        // set up here first.
        if (_iconImage is null)
            Awake();
        _iconType = iconType;
        // An unknown mark keeps the former picture, while the type and text below still change.
        if (_iconImage is not null && _iconSprites.TryGetValue(iconType, out var sprite))
            _iconImage.Sprite = sprite;
        // Battle 10 marked "Artifact" reads as the word for battle, "10", a colon and the
        // artifact's name; a "Normal" battle ends after the number.
        _tooltipString = BattlePreparationTexts.Battle.LocalizedOrKey() + " " + ShopTierRules.Number(battleNum);
        if (Names.TryGetValue(iconType, out var name))
            _tooltipString += ": " + name.LocalizedOrKey();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (tooltipBase is null)
            return;
        tooltipBase.Show("", _tooltipString, GameObject.GetComponent<RectTransform>());
    }

    public void OnPointerExit(PointerEventData eventData) => tooltipBase?.HideTooltip();
}
