using Grumhold.Engine;

namespace Grumhold.Game.ForgeScene;

/// <summary>The forge, as far as leaving it asks: not while its animation runs or its panel is not shown.</summary>
public sealed class ForgeManager : Behaviour
{
    public bool isAnimating;
    public bool isForgePanelShown = true;

    public static ForgeManager? Instance => GameObject.FindObjectOfType<ForgeManager>();

    public bool CanNavigate() => !isAnimating && isForgePanelShown;
}
