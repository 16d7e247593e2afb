using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// One line in the middle of the view at a time: a newer line within half a second replaces an older
// one of no higher priority, and is dropped otherwise.
public partial class BattleManager
{
    private const float AnnouncementGap = 0.5f;

    private float _announcementTime;
    private BattleAnnouncement? _lastAnnouncement;

    /// <summary>Shows a floating announcement; above priority 100 the text grows to that percentage.</summary>
    public void DisplayAnnouncement(string text, Color color, int priority)
    {
        float now = BattleClock.Now;
        if (now - _announcementTime < AnnouncementGap && _lastAnnouncement is not null)
        {
            if (_lastAnnouncement.IsDestroyed || _lastAnnouncement.priority > priority)
                return;
            Destroy(_lastAnnouncement.GameObject);
        }
        var announcement = BattleAnnouncement.Create();
        string format = priority > 100 ? "<size=" + priority.ToString(CultureInfo.InvariantCulture) + "%>" : "";
        announcement.SetupAnnouncement(text, color, format);
        announcement.priority = priority;
        _lastAnnouncement = announcement;
        _announcementTime = now;
    }

    /// <summary>The announcement shown last, while it is on screen.</summary>
    public BattleAnnouncement? GetLastAnnouncement() => _lastAnnouncement is { IsDestroyed: false } last ? last : null;

    private void AnnounceFrom(IReadOnlyList<string>? messages, Color color, int priority)
    {
        if (messages is { Count: > 0 })
            DisplayAnnouncement(messages[LookRandom.Range(0, messages.Count)], color, priority);
    }
}
