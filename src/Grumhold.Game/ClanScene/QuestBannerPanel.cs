using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The panel of the three quest banners. Opening it applies the daily reset before the banners' first
/// frame, so a banner whose quest was freed rolls a new one; closing it saves the quests, the collected
/// reward runes and the rerolls. While it is open the keys and the pad go along the banners' rewards and
/// rerolls, and down to its close button.
/// </summary>
public sealed class QuestBannerPanel : Behaviour
{
    public BannerQuest[] banners = [];
    public Selectable? closeButton;

    /// <summary>The clan banners, which make way while the quests show.</summary>
    public GameObject? coveredPanel;

    /// <summary>The mark of the button that opens the quests: hidden while they show, read again when they close.</summary>
    public UI.Widgets.QuestIcon? questIcon;

    protected override void OnEnable()
    {
        coveredPanel?.SetActive(false);
        // The mark points at the button under the panel; it comes back read afresh when the panel closes.
        questIcon?.indicatorText?.GameObject.SetActive(false);
        QuestManager.Require().CheckDailyReset();
    }

    // Optional: when the whole game ends, the persistent manager may be gone before the panel.
    protected override void OnDisable()
    {
        QuestManager.Instance?.SaveCurrentQuestsAndRewards();
        coveredPanel?.SetActive(true);
        if (QuestManager.Instance is not null)
            questIcon?.Refresh();
    }

    public void Close() => GameObject.SetActive(false);

    // The banners' controls come and go with their quests' states, so the ways between them follow each frame.
    protected override void Update() => WireNavigation();

    /// <summary>The controls shown now, left to right: each banner's reward or reroll.</summary>
    public IReadOnlyList<Selectable> ShownControls =>
        [.. banners.OrderBy(b => b.slotID).SelectMany(b => b.GetComponentsInChildren<Selectable>().Where(s => s.GameObject.ActiveInHierarchy && s.IsInteractable()))];

    public void WireNavigation()
    {
        var row = ShownControls;
        for (int i = 0; i < row.Count; i++)
        {
            row[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = i > 0 ? row[i - 1] : null,
                SelectOnRight = i < row.Count - 1 ? row[i + 1] : null,
                SelectOnDown = closeButton,
            };
        }
        if (closeButton is not null)
            closeButton.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = row.Count > 0 ? row[0] : null };
    }
}
