using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RaidScene;

/// <summary>
/// The carousel of boss cards: the current raid and every later one, one card shown at a time on the
/// background of its biome, wrapping at both ends. Beaten raids are gone; once all ten are beaten the
/// panel gives way to the victory sign. A click on the panel fights the shown card if it is current.
/// </summary>
public sealed class BossPanel : RewiredSelectable, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float HoverLift = 8f;
    private const float HoverSeconds = 0.25f;

    /// <summary>Thickness of the border's outline while hovered.</summary>
    public const float OutlineThickness = 3f;

    public List<GameObject> bosses = [];
    public Image? cardBorderImage;
    public GameObject? buttonObject;
    public GameObject? victoryObject;

    private Vector2 _posOrig;
    private RectTransform? _rectTransform;
    private Image? _imageBG;
    private readonly Dictionary<MainManager.Biome, UiSpriteRef> _cardSpritesBackgrounds = [];
    private TooltipEnemy? _tooltip;
    private UiMaterial? _outlineMaterial;
    private UiMaterial? _origMaterial;
    private readonly List<GameObject> _availableBosses = [];
    private int _currentBossIndex;

    public IReadOnlyList<GameObject> AvailableBosses => _availableBosses;

    public int CurrentBossIndex => _currentBossIndex;

    /// <summary>The card shown now, if the carousel holds any.</summary>
    public BossInfo? ShownCard => _currentBossIndex < _availableBosses.Count ? Card(_availableBosses[_currentBossIndex]) : null;

    public bool IsOutlined => cardBorderImage is not null && _outlineMaterial is not null && cardBorderImage.Material == _outlineMaterial;

    protected override void Awake()
    {
        base.Awake();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _posOrig = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        _imageBG = GameObject.GetComponent<Image>();
        _tooltip = Findable.FindableManager.Require().GetFindable<TooltipEnemy>();
        var sheet = SpriteSheets.CardBackgrounds260;
        foreach (var biome in new[] { MainManager.Biome.Forest, MainManager.Biome.MountainPass, MainManager.Biome.Cave, MainManager.Biome.Ruins, MainManager.Biome.Glacier })
            _cardSpritesBackgrounds[biome] = sheet.Entry((int)biome);
        _origMaterial = cardBorderImage?.Material;
        _outlineMaterial = SpriteOutlineProperties.CreateMaterial();
        _outlineMaterial.SetFloat(SpriteOutlineProperties.Shrink, -1f);
        _outlineMaterial.SetFloat(SpriteOutlineProperties.OutlineThickness, OutlineThickness);
        InitAvailableRaids();
        if (MainManager.Require().GetAvailableRaid() < 0)
            ShowVictory();
    }

    /// <summary>Hands the enemy tooltip to the cards; the scene sets it when the findables registry has none.</summary>
    public void UseTooltip(TooltipEnemy tooltip) => _tooltip = tooltip;

    private void ShowVictory()
    {
        buttonObject?.SetActive(false);
        victoryObject?.SetActive(true);
        GameObject.SetActive(false);
    }

    private static BossInfo? Card(GameObject card) => card.GetComponent<BossInfo>() ?? card.GetComponentInChildren<BossInfo>(true);

    /// <summary>Fills the carousel: the current raid's card and every card after it, or every card as a silhouette before the first raid.</summary>
    public void InitAvailableRaids()
    {
        _currentBossIndex = 0;
        _availableBosses.Clear();
        int available = MainManager.Require().GetAvailableRaid();
        bool collecting = available == 0;
        foreach (var card in bosses)
        {
            var info = Card(card);
            if (info is null)
                continue;
            if (_tooltip is not null)
                info.tooltip = _tooltip;
            if ((int)info.raidTitle == available)
            {
                ShowBackground(info.bossBiome);
                _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, Color.White);
                card.SetActive(true);
                info.ShowAllInfo();
                collecting = true;
            }
            else
            {
                card.SetActive(false);
            }
            if (collecting)
                _availableBosses.Add(card);
        }
        DisplayBossCard();
    }

    private void ShowBackground(MainManager.Biome biome)
    {
        if (_imageBG is not null && _cardSpritesBackgrounds.TryGetValue(biome, out var sprite))
            _imageBG.Sprite = sprite;
    }

    /// <summary>Shows the card at the index: in colour when it is the current raid, else as a silhouette.</summary>
    public void DisplayBossCard()
    {
        int available = MainManager.Require().GetAvailableRaid();
        for (int i = 0; i < _availableBosses.Count; i++)
        {
            var card = _availableBosses[i];
            bool shown = i == _currentBossIndex;
            card.SetActive(shown);
            var info = Card(card);
            if (info is null)
                continue;
            if (shown)
                ShowBackground(info.bossBiome);
            if ((int)info.raidTitle == available)
                info.ShowAllInfo();
            else
                info.ShowShadow();
        }
    }

    public void NextBoss()
    {
        _currentBossIndex++;
        if (_currentBossIndex >= _availableBosses.Count)
            _currentBossIndex = 0;
        DisplayBossCard();
    }

    public void PrevBoss()
    {
        _currentBossIndex--;
        if (_currentBossIndex < 0)
            _currentBossIndex = Math.Max(0, _availableBosses.Count - 1);
        DisplayBossCard();
    }

    protected override void Update()
    {
        if (cardBorderImage is not null && _outlineMaterial is not null)
        {
            var at = cardBorderImage.Transform.Position;
            _outlineMaterial.SetVector(SpriteOutlineProperties.WorldPosition, new Vector4(at.X, at.Y, at.Z, 0f));
        }
        base.Update();
    }

    public void OnPointerClick(PointerEventData eventData) => SymbolClicked();

    /// <summary>Fights the shown card when it is the current raid; otherwise says why not.</summary>
    protected override void SymbolClicked()
    {
        int available = MainManager.Require().GetAvailableRaid();
        foreach (var card in _availableBosses)
        {
            if (!card.ActiveInHierarchy || Card(card) is not { } info)
                continue;
            if ((int)info.raidTitle == available)
            {
                info.StartBattle();
                continue;
            }
            string message = available == 0 ? "INFO_MESSAGE_REACH_50_VICTORIES" : "INFO_MESSAGE_CANNOT_CHALLENGE_RAID";
            InfoMessageManager.Require().ShowInfoMessage(message, GameObject);
        }
    }

    /// <summary>A press of the panel, as the gamepad's submit or a click does it.</summary>
    public void Press() => SymbolClicked();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (cardBorderImage is not null && _outlineMaterial is not null)
            cardBorderImage.Material = _outlineMaterial;
        _rectTransform?.DOAnchorPos(_posOrig + new Vector2(0f, HoverLift), HoverSeconds).SetEase(Ease.InOutQuint);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (cardBorderImage is not null)
            cardBorderImage.Material = _origMaterial;
        _rectTransform?.DOAnchorPos(_posOrig, HoverSeconds).SetEase(Ease.InBack);
    }

    protected override void OnDisable()
    {
        if (cardBorderImage is not null)
            cardBorderImage.Material = _origMaterial;
        base.OnDisable();
    }
}
