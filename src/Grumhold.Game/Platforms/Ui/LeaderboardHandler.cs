using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// The clan screen's leaderboard button: the game service's boards on phones, the game's own highscore
/// panel elsewhere. Hidden while the setting "leaderboards" is "off".
/// </summary>
public sealed class LeaderboardHandler : Behaviour
{
    public GameObject? _highScorePanel;
    public GameObject? _clanBannerPanel;

    protected override void Awake()
    {
        if (SaveDataManager.Require().playerSettings.leaderboards == "off")
            GameObject.SetActive(false);
    }

    public void OpenLeaderboard()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
        {
            phone.ShowLeaderboard();
            return;
        }
        _highScorePanel?.SetActive(true);
        _clanBannerPanel?.SetActive(false);
    }
}
