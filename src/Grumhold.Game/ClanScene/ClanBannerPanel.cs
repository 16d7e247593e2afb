using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The six banners on two pages of three. On its creation the clan names are brought to six (the first
/// visit stores the defaults); it then opens on the page of the slot the rune circle last loaded, so a
/// return from a banner's circle shows that banner, and the first visit page 1.
/// </summary>
public sealed class ClanBannerPanel : Behaviour
{
    public GameObject? bannerGroup1;
    public GameObject? bannerGroup2;
    public GameObject? prevButton;
    public GameObject? nextButton;

    /// <summary>The screen's back button, the end of the keys' and the pad's road along the banners.</summary>
    public Selectable? backButton;

    /// <summary>The buttons along the bottom edge beside the back button, left to right.</summary>
    public Selectable[] bottomButtons = [];

    protected override void Awake() => ClanNames.EnsureDefaults(SaveDataManager.Require());

    protected override void Start()
    {
        DwarfHelpers.Instance.InitializeLocalization();
        DwarfDatabase.Initialize();
        int slot = RuneCircleManager.Require().GetCurrentSlotID();
        ShowPage(slot < 4 ? 1 : 2);
    }

    /// <summary>The page that shows now: 1 (banners 1 to 3) or 2 (banners 4 to 6).</summary>
    public int Page => bannerGroup2 is { ActiveSelf: true } ? 2 : 1;

    public void ShowPage(int page)
    {
        bool second = page == 2;
        bannerGroup1?.SetActive(!second);
        nextButton?.SetActive(!second);
        bannerGroup2?.SetActive(second);
        prevButton?.SetActive(second);
        WireNavigation();
        // The selection stays on the page: a button of the hidden page would leave the keys nowhere.
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject is { } selected && !selected.ActiveInHierarchy)
            (second ? prevButton : nextButton)?.GetComponent<Selectable>()?.Select();
    }

    /// <summary>The banners shown now, left to right.</summary>
    public IReadOnlyList<BannerSlot> ShownBanners =>
        [.. new[] { bannerGroup1, bannerGroup2 }.Where(g => g is { ActiveSelf: true }).SelectMany(g => g!.GetComponentsInChildren<BannerSlot>()).OrderBy(b => b.slotID)];

    /// <summary>
    /// The keys' and the pad's ways across the page: up and down through a banner's buttons, left and right
    /// to the same row of the next banner, the page buttons at the two ends and the back button below.
    /// Wired again whenever a page or a banner's buttons change.
    /// </summary>
    public void WireNavigation()
    {
        var banners = ShownBanners;
        var columns = banners.Select(b => b.GetComponentsInChildren<Selectable>().Where(s => s.GameObject.ActiveSelf).ToList()).ToList();
        var prev = prevButton is { ActiveSelf: true } ? prevButton.GetComponent<Selectable>() : null;
        var next = nextButton is { ActiveSelf: true } ? nextButton.GetComponent<Selectable>() : null;
        for (int c = 0; c < columns.Count; c++)
        {
            var column = columns[c];
            for (int r = 0; r < column.Count; r++)
            {
                Selectable? left = c > 0 ? At(columns[c - 1], r) : prev;
                Selectable? right = c < columns.Count - 1 ? At(columns[c + 1], r) : next;
                column[r].Navigation = new Navigation
                {
                    Mode = NavigationMode.Explicit,
                    SelectOnUp = r > 0 ? column[r - 1] : null,
                    SelectOnDown = r < column.Count - 1 ? column[r + 1] : backButton,
                    SelectOnLeft = left,
                    SelectOnRight = right,
                };
            }
        }
        var first = columns.FirstOrDefault()?.FirstOrDefault();
        var last = columns.LastOrDefault()?.FirstOrDefault();
        if (prev is not null)
            prev.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = first, SelectOnDown = backButton };
        if (next is not null)
            next.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = last, SelectOnDown = backButton };
        var bottom = bottomButtons.Where(b => b.GameObject.ActiveSelf).ToArray();
        if (backButton is not null)
            backButton.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = first, SelectOnRight = bottom.Length > 0 ? bottom[0] : first };
        for (int i = 0; i < bottom.Length; i++)
        {
            bottom[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnUp = first,
                SelectOnLeft = i > 0 ? bottom[i - 1] : backButton,
                SelectOnRight = i < bottom.Length - 1 ? bottom[i + 1] : null,
            };
        }
    }

    private static Selectable? At(List<Selectable> column, int row) => column.Count == 0 ? null : column[Math.Min(row, column.Count - 1)];
}
