using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The item deck's shop icon: in a run with a black market it opens the market; otherwise, once the
/// rune circle has unlocked an advanced profession, it opens the advanced shop, with a hint arrow until
/// the player has opened that shop once. Without either it stays hidden.
/// </summary>
public sealed class ShopButton : EventIconButton
{
    /// <summary>The mark in the global progress that the advanced shop was opened once.</summary>
    public const string AdvancedShopMark = "ADVANCED_SHOP";

    public static readonly IReadOnlyList<Profession> AdvancedProfessions =
        [Profession.Paladin, Profession.Warpriest, Profession.Reaper, Profession.Warlock, Profession.Cannoneer, Profession.Beastmaster];

    public GameObject? shopInfoPopout;
    public ObjectFadeInOutAnimations? blackMarketPopout;
    public UiSpriteRef? advancedShopSprite;
    public UiSpriteRef? blackMarketSprite;
    public UiSpriteRef? freeBlackMarketSprite;
    public Image? iconImage;

    private ObjectFadeInOutAnimations? _shopPanelAnimations;
    private GameObject? _indicatorArrow;

    public GameObject? IndicatorArrow => _indicatorArrow is { IsDestroyed: false } arrow ? arrow : null;

    protected override void Start()
    {
        base.Start();
        _shopPanelAnimations = shopInfoPopout?.GetComponent<ObjectFadeInOutAnimations>();
        CheckShopButtonUnlocked();
    }

    /// <summary>Whether the rune circle has unlocked any advanced profession.</summary>
    // Optional: a card map shown without a rune circle has unlocked nothing.
    public static bool IsAnyAdvancedProfessionUnlocked() => RuneCircleManager.Instance?.IsAnyAdvancedProfessionUnlocked() == true;

    /// <summary>Shows the icon of the shop this run has, or hides the button when it has none.</summary>
    public void CheckShopButtonUnlocked()
    {
        GameObject.SetActive(false);
        var main = MainManager.Require();
        if (main.IsBlackMarketUnlocked())
        {
            _tooltipText = BattlePreparationTexts.BlackMarketIconInfo.LocalizedOrKey();
            SetIcon(main.blackMarketMode == MainManager.BlackMarketMode.Free ? freeBlackMarketSprite : blackMarketSprite);
            GameObject.SetActive(true);
            return;
        }
        if (!IsAnyAdvancedProfessionUnlocked())
            return;
        _tooltipText = BattlePreparationTexts.AdvancedShopInfo.LocalizedOrKey();
        SetIcon(advancedShopSprite);
        GameObject.SetActive(true);
        if (!SaveDataManager.Require().globalData.unlockedFunctionalities.Contains(AdvancedShopMark))
            PlaceIndicatorArrow();
    }

    // The text is set by the unlock check: which shop the button opens decides it.
    protected override void CreateTooltipText()
    {
    }

    protected override void SymbolClicked()
    {
        if (MainManager.Require().IsBlackMarketUnlocked())
        {
            if (blackMarketPopout is null)
                return;
            if (blackMarketPopout.GameObject.ActiveSelf)
                blackMarketPopout.PanelFadeOut();
            else
                blackMarketPopout.GameObject.SetActive(true);
            return;
        }
        if (shopInfoPopout is null)
            return;
        _shopPanelAnimations ??= shopInfoPopout.GetComponent<ObjectFadeInOutAnimations>();
        if (shopInfoPopout.ActiveSelf)
        {
            if (_shopPanelAnimations is not null)
                _shopPanelAnimations.PanelFadeOut();
            else
                shopInfoPopout.SetActive(false);
            return;
        }
        var marks = SaveDataManager.Require().globalData.unlockedFunctionalities;
        if (!marks.Contains(AdvancedShopMark))
        {
            if (IndicatorArrow is { } arrow)
                Destroy(arrow);
            _indicatorArrow = null;
            marks.Add(AdvancedShopMark);
        }
        if (_shopPanelAnimations is not null)
            _shopPanelAnimations.PanelFadeIn();
        else
            shopInfoPopout.SetActive(true);
    }

    /// <summary>The hint arrow under the button, pointing up at it; one at most.</summary>
    public void PlaceIndicatorArrow()
    {
        if (IndicatorArrow is not null)
            return;
        var arrow = RunScreenTemplates.Instantiate(RunScreenTemplates.IndicatorArrow, Transform);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.Position = Transform.Position + new Vector3(0f, -32f, 0f);
        arrow.Transform.LocalRotation = 180f;
        _indicatorArrow = arrow;
    }

    private void SetIcon(UiSpriteRef? sprite)
    {
        var image = iconImage ?? _icon;
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
    }
}
