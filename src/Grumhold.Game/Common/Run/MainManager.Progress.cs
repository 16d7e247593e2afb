using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>Progress through a run: level and raids, the tutorial step, retreat charges and biomes.</summary>
public partial class MainManager
{
    private const int MaxRetreatCharges = 5;
    private const int RaidCount = 10;
    private const int FirstRaidAfterLevel = 50;
    private const float GamepadTutorialStepSeconds = 0.1f;

    /// <summary>Biome before the last change, so a battle that is not fought can put it back.</summary>
    private Biome _lastBiome = Biome.Forest;

    private float _lastTutorialChangeTime;

    /// <summary>After an eternal battle by the levels it advanced; after any other battle by one.</summary>
    public void IncreaseLevel()
    {
        level = GameMath.SaturatingAdd(level, levelIncreaseFromEndless >= 0 ? levelIncreaseFromEndless : 1);
    }

    public void IncreaseRaidLevel() => raidLevel++;

    public bool IsRaid() => battleType is BattleType.RaidTroll or BattleType.RaidDragon or BattleType.RaidSpider or BattleType.RaidDemon;

    /// <summary>The next raid (1 to 10); 0 before battle 51, -1 once all ten are won.</summary>
    public int GetAvailableRaid()
    {
        if (level <= FirstRaidAfterLevel)
            return 0;
        return raidLevel + 1 > RaidCount ? -1 : raidLevel + 1;
    }

    public RaidTitle GetCurrentRaidTitle() => (RaidTitle)Math.Max(0, GetAvailableRaid());

    public bool IsTutorial() => tutorialNumber > 0;

    /// <summary>
    /// Moves the tutorial on when <paramref name="step"/> is the current step. With a gamepad one press
    /// could count for two steps in a row, so a step within 0.1 s of the last is refused.
    /// </summary>
    public bool TryCompleteTutorialStep(int step)
    {
        if (Shared.controlScheme == EControlScheme.Gamepad && Time.UnscaledTime - _lastTutorialChangeTime < GamepadTutorialStepSeconds)
            return false;
        if (step != tutorialNumber)
            return false;
        tutorialNumber = step + 1;
        _lastTutorialChangeTime = Time.UnscaledTime;
        return true;
    }

    /// <summary>Adds charges, at most 5; the count never drops below 0.</summary>
    public void IncreaseRetreatCharges(int amount) =>
        retreatCharges = Math.Clamp(GameMath.SaturatingAdd(retreatCharges, amount), 0, MaxRetreatCharges);

    public int GetRetreatCharges() => retreatCharges;

    /// <summary>The chosen battle's biome becomes current; a battle calls it as it starts.</summary>
    public void UpdateBiome()
    {
        _lastBiome = currentBiome;
        currentBiome = nextBiome;
    }

    public void ResetBiome() => currentBiome = _lastBiome;

    public Biome GetBiome() => currentBiome;

    /// <summary>The biomes open at the current level, in order.</summary>
    public List<Biome> GetAvailableBiomes()
    {
        var biomes = new List<Biome> { Biome.Forest };
        if (level >= 5)
            biomes.Add(Biome.MountainPass);
        if (level >= 10)
            biomes.Add(Biome.Cave);
        if (level >= 20)
            biomes.Add(Biome.Ruins);
        if (level >= 40)
            biomes.Add(Biome.Glacier);
        return biomes;
    }

    public bool IsBlackMarketUnlocked() => blackMarketMode != BlackMarketMode.None;

    /// <summary>The champion recruit is offered once, from battle 101.</summary>
    public bool IsChampionSelectionEvent() => !championChosen && level >= 101;

    /// <summary>The clan's dwarfs that fight; a brawl takes at most the number the brawl settings name.</summary>
    public int GetNumParticipatingDwarves()
    {
        int count = playerDwarfs.Count;
        if (battleType != BattleType.Brawl)
            return count;
        return Math.Clamp(CurrentSettings.brawlDwarves, 0, count);
    }

    public void ClearAllEnemies()
    {
        enemyOrcs.Clear();
        enemyTrolls.Clear();
        enemySpiders.Clear();
        enemyDragons.Clear();
        enemyDemons.Clear();
    }
}
