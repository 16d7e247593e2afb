using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.TavernScene;

/// <summary>The clan's beer: "x" and the shortened number, every frame; the pointer on it shows what beer does.</summary>
public sealed class BeerExpDisplay : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public TooltipInfo? infoTooltip;

    private TextLabel? _beerCounter;

    public TextLabel? Counter => _beerCounter;

    /// <summary>The counter's text for an amount of beer.</summary>
    public static string Text(int beerExp) => "x" + UIHelpers.NumberToDisplayString(beerExp);

    protected override void Start() => _beerCounter = GameObject.GetComponentInChildren<TextLabel>(true);

    protected override void Update()
    {
        if (_beerCounter is not null && MainManager.Instance is { } main)
            _beerCounter.Text = Text(main.beerExp);
    }

    public void OnPointerEnter(PointerEventData eventData) => infoTooltip?.ShowBeerExpTooltip();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (infoTooltip is { GameObject.ActiveSelf: true } tip)
            tip.HideTooltip();
    }
}
