using Grumhold.Game.Battlefield;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's gem budget for one hour: a handful of uneven portions released at uneven times, always
/// summing to the budget, which the veterans then carry across the title.
/// </summary>
public static class TeaserRewardCycle
{
    /// <summary>
    /// One cycle's waits (300 to 900 s, the last cut to the hour) and portions (5 to 14 gems each),
    /// balanced to exactly the budget: an overshoot is taken back one gem at a time from the portions in
    /// turn (none below 1), a shortfall added a gem at a time to portions drawn at random.
    /// </summary>
    public static void Plan(List<float> intervals, List<int> amounts)
    {
        ArgumentNullException.ThrowIfNull(intervals);
        ArgumentNullException.ThrowIfNull(amounts);
        intervals.Clear();
        amounts.Clear();
        float remainingTime = TeaserDwarfCreator.DISTRIBUTION_DURATION;
        int remainingGems = TeaserDwarfCreator.TOTAL_REWARD;
        int average = TeaserDwarfCreator.TOTAL_REWARD / TeaserDwarfCreator.REWARD_COUNT;
        int low = Math.Max((int)MathF.Floor(average * 0.5f), 1);
        int high = (int)MathF.Ceiling(average * 1.5f);
        float slot = TeaserDwarfCreator.DISTRIBUTION_DURATION / TeaserDwarfCreator.REWARD_COUNT;
        while (remainingTime > 0.1f)
        {
            float wait = MathF.Min(LookRandom.Range(slot * 0.5f, slot * 1.5f), remainingTime);
            intervals.Add(wait);
            int portion = LookRandom.Range(low, high);
            amounts.Add(portion);
            remainingGems -= portion;
            remainingTime -= wait;
        }
        for (int i = 0; remainingGems < 0; i = (i + 1) % amounts.Count)
        {
            if (amounts[i] > 1)
            {
                amounts[i]--;
                remainingGems++;
            }
        }
        for (; remainingGems > 0; remainingGems--)
            amounts[LookRandom.Range(0, amounts.Count)]++;
    }
}
