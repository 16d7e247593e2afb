namespace Grumhold.Game.Battlefield;

/// <summary>What the battle controller asks of the endless spawner: its wave level and its wave goal.</summary>
public interface IEndlessWaves
{
    /// <summary>The wave level now; the battle's start level plus the waves gained.</summary>
    int GetCurrentLevel();

    /// <summary>Sends the next, stronger wave.</summary>
    void IncreaseLevel();

    /// <summary>Advances a wave when its goal is reached.</summary>
    void CheckLevelUp();

    /// <summary>Enemies slain since the last wave began.</summary>
    int GetExpSinceLastLevel();

    /// <summary>Enemies to slay for the next wave.</summary>
    int GetOrcsForNextBattle();
}
