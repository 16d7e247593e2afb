namespace Grumhold.Game.Battlefield;

/// <summary>The stat sheet of a training dummy: it takes every blow and never loses health.</summary>
public class TrainingDummyStats : DwarfStats
{
    public override (bool killed, float amount) reduceHealth(float value) => (false, value);
}
