using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>A forge button that shows the hammer's gold cost beside it, refreshed whenever the cost changes.</summary>
public abstract class HammerCostButton : IconButton
{
    public TextLabel? _costText;

    private int _hammerCost;

    protected override void Start()
    {
        RefreshCost();
        base.Start();
    }

    protected override void Update()
    {
        if (ForgeManager.Instance is { } forge && forge.hammerCost != _hammerCost)
        {
            _hammerCost = forge.hammerCost;
            RefreshCost();
        }
        base.Update();
    }

    private void RefreshCost() => _costText?.Text = "<color=yellow>" + UIHelpers.NumberToDisplayString(_hammerCost);
}
