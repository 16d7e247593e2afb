using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>The popout listing what a biome offers, as far as the gem headline opens it.</summary>
public sealed class ObtainableItemsPopout : Behaviour
{
    public MainManager.Biome ShownBiome { get; private set; }

    public int ShownShopTier { get; private set; }

    /// <summary>Fills the popout for the biome and shop tier and fades it in.</summary>
    public void UpdateObtainableItems(MainManager.Biome biome, int shopTier)
    {
        ShownBiome = biome;
        ShownShopTier = shopTier;
        if (GameObject.GetComponent<UI.ObjectFadeInOutAnimations>() is { } fade)
            fade.PanelFadeIn();
        else
            GameObject.SetActive(true);
    }
}
