using System.Globalization;
using System.Security.Cryptography;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Developer.Mobile;

/// <summary>
/// A debugging screen of the phone build for the game service: its screens, a random unlock, a dwarf
/// death, and the death counter shown. No scene of the desktop build carries it.
/// </summary>
public sealed class ServicesTests : Behaviour
{
    public TextLabel? _killsText;

    public List<Achievement> unlockableList =
        [Achievement.ACH_ARKENSTONE, Achievement.ACH_JACKPOT, Achievement.ACH_NO_SHOPPING, Achievement.ACH_PACIFIST, Achievement.ACH_WARRIORS_NOT_TRADERS];

    protected override void Update()
    {
        if (_killsText is not null && MainManager.PlatformHandler?.AchievementHandler is { } achievements)
            _killsText.Text = achievements.DeathsDwarves.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowAchievements()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.SignInOrShowAchievements();
    }

    public void ShowLeaderboard()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.ShowLeaderboard();
    }

    public void UnlockRandomAchievement()
    {
        // A tool's pick, not a rule: it stays off the game's generator.
        if (unlockableList.Count > 0)
            MainManager.PlatformHandler?.UnlockAchievement(unlockableList[RandomNumberGenerator.GetInt32(unlockableList.Count)], 0);
    }

    public void KillDwarf() => MainManager.PlatformHandler?.UpdateOnlineStats("deathsDwarves", 1);
}
