namespace Grumhold.Game.Common;

public partial class MainManager
{
    private Biome _lastBiome = Biome.Forest;

    /// <summary>A battle starts: the chosen battle's biome becomes current, the old one is kept for <see cref="ResetBiome"/>.</summary>
    public void UpdateBiome()
    {
        _lastBiome = currentBiome;
        currentBiome = nextBiome;
    }

    /// <summary>Puts back the biome that was current before the last <see cref="UpdateBiome"/>.</summary>
    public void ResetBiome() => currentBiome = _lastBiome;
}
