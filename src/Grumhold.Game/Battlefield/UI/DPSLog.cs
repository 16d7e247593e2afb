using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>One row's numbers in one refresh of a damage meter.</summary>
public sealed class DPSLog(DPSBar dpsBar, double totalDamage, float time)
{
    public DPSBar dpsBar = dpsBar;
    public double totalDamage = totalDamage;
    /// <summary>Seconds since the row started.</summary>
    public float time = time;

    /// <summary>"damage per second | total".</summary>
    public string GetDPSString() =>
        UIHelpers.NumberToDisplayString(totalDamage / time) + " | " + UIHelpers.NumberToDisplayString(totalDamage);
}
