using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// One pile of mythril in the forge: an entry of the mythril panel, where a click combines four pieces
/// into one of the next rarity and holding repeats it faster and faster, or a drop icon of the animation.
/// A click is first passed to whatever lies beneath the entry.
/// </summary>
public sealed class MythrilItem : RewiredSelectable, IPointerClickHandler
{
    public const float FirstRepeat = 0.5f;

    public Image? mythrilImage;
    public TextLabel? mythrilAmountText;

    /// <summary>The panel's entries combine; the animation's drop icons do not.</summary>
    public bool canUpgrade;

    public string rarity = "normal";
    public int amount;
    public TooltipInfoForge? tooltipInfoForge;

    private bool _isPointerDown;
    private float _pointerDownTimer;
    private int _mythrilAmount;
    private readonly List<RaycastResult> _hits = [];

    /// <summary>How many repeats the current hold has made.</summary>
    public int Repeats => _mythrilAmount;

    protected override void Start()
    {
        base.Start();
        UpdateAmountText(amount);
    }

    public void UpdateAmountText(int newAmount)
    {
        amount = newAmount;
        mythrilAmountText?.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        mythrilImage?.Sprite = Sprite(rarity);
    }

    public static UiSpriteRef Sprite(string rarity) => new(RunScreenArt.Mythril(rarity), 36, 36);

    public void OnPointerClick(PointerEventData eventData)
    {
        PassClickBeneath(eventData);
        Combine();
    }

    /// <summary>One combine: four pieces, or forty from the 60th repeat of a hold on.</summary>
    public void Combine()
    {
        if (canUpgrade)
            ForgeManager.Instance?.UpgradeMythrilRarity(rarity, _mythrilAmount >= 60 ? 10 : 1);
    }

    protected override void SymbolClicked()
    {
        Combine();
        ResetHold();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _isPointerDown = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        ResetHold();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (tooltipInfoForge is null)
            return;
        if (canUpgrade)
            tooltipInfoForge.GenerateMythrilUpgradeTooltip(rarity);
        else
            tooltipInfoForge.GenerateMythrilTooltip(rarity);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltipInfoForge?.HideTooltip();
    }

    protected override void OnDisable()
    {
        ResetHold();
        base.OnDisable();
    }

    protected override void Update()
    {
        if (_isPointerDown && canUpgrade)
            Hold(Time.DeltaTime);
        base.Update();
    }

    /// <summary>
    /// The hold's clock: at 0.5 s a repeat, then the timer starts again at 0.45 s (0.49 s after nine
    /// repeats), so the first repeat waits half a second, the next nine a twentieth, the rest a hundredth.
    /// </summary>
    public void Hold(float seconds)
    {
        _pointerDownTimer += seconds;
        if (_pointerDownTimer < FirstRepeat)
            return;
        _mythrilAmount++;
        _pointerDownTimer = _mythrilAmount > 9 ? 0.49f : 0.45f;
        Combine();
    }

    public void ResetHold()
    {
        _isPointerDown = false;
        _pointerDownTimer = 0f;
        _mythrilAmount = 0;
    }

    // The entry lies over the forge's slots in places: the element under it also hears the click.
    private void PassClickBeneath(PointerEventData eventData)
    {
        if (eventData?.EventSystem is not { } events)
            return;
        _hits.Clear();
        events.RaycastAll(eventData, _hits);
        foreach (var hit in _hits)
        {
            if (hit.GameObject == GameObject || hit.GameObject.Transform.IsChildOf(Transform))
                continue;
            ExecuteEvents.ExecuteHierarchy(hit.GameObject, eventData, ExecuteEvents.PointerClick);
            return;
        }
    }
}
