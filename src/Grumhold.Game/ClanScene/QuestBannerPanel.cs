using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The panel of the three quest banners. Opening it applies the daily reset before the banners' first
/// frame, so a banner whose quest was freed rolls a new one; closing it saves the quests, the collected
/// reward runes and the rerolls.
/// </summary>
public sealed class QuestBannerPanel : Behaviour
{
    protected override void OnEnable() => QuestManager.Require().CheckDailyReset();

    // Optional: when the whole game ends, the persistent manager may be gone before the panel.
    protected override void OnDisable() => QuestManager.Instance?.SaveCurrentQuestsAndRewards();
}
