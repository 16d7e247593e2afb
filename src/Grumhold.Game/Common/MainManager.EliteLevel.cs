namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>
    /// How elite a level's battle is; above 0 marks an elite battle. Every tenth level up to 80 counts
    /// from 20 (level 10 is the artifact battle), every fifth from 85 goes on from 8.
    /// </summary>
    /// <param name="checkLevel">The level to look at; 0 means the current level.</param>
    public int GetEliteLevel(int checkLevel)
    {
        int l = checkLevel == 0 ? level : checkLevel;
        if (l <= 80)
            return l > 0 && l % 10 == 0 ? (l / 10) - 1 : 0;
        return l % 5 == 0 ? ((l - 80) / 5) + 7 : 0;
    }
}
