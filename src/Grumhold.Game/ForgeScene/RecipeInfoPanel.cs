/*
 * Shows the forge recipes page by page and rebuilds the whole page each time. Enabling the panel
 * returns to the first page, counts the pages and calls UpdateInfo; TurnPage moves infoSite and
 * calls it again. UpdateInfo replaces the entries, then a coroutine waits a frame before it lays
 * them out and selects the first. Awake has to run before the first UpdateInfo, as it supplies the
 * title.
 */
using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The recipe book: the forge recipes three to a page, in their table's order, those the account has
/// forged in full and the others as silhouettes. The page buttons turn the pages with wrap-around.
/// </summary>
public sealed class RecipeInfoPanel : Behaviour
{
    public const int RecipesPerPage = 3;

    public TextLabel? titleText;

    /// <summary>The page's number among the pages, "1 / 5".</summary>
    public TextLabel? pageText;

    /// <summary>Makes one entry under the given parent.</summary>
    public Func<Transform, ForgeRecipeEntry>? recipeEntryPrefab;

    public Transform? recipeEntryPanel;
    public TooltipItem? tooltip;
    public RectTransform? contentPanel;

    /// <summary>
    /// Zero-based page index; pageText shows it plus one.
    /// </summary>
    public int infoSite;
    /// <summary>
    /// Number of pages, not the last index: it is 0 when the recipe table is empty, so readers
    /// raise it to at least 1.
    /// </summary>
    public int infoSiteMax;

    private readonly List<string> _localizedTitles = [];
    private readonly List<ForgeRecipeEntry> _recipeEntries = [];
    private ObjectFadeInOutAnimations? _fadeAnimations;

    public IReadOnlyList<ForgeRecipeEntry> Entries => _recipeEntries;

    protected override void Awake()
    {
        _fadeAnimations = GameObject.GetComponent<ObjectFadeInOutAnimations>();
        _localizedTitles.Add(BattlePreparationTexts.ForgeRecipesTitle.LocalizedOrKey());
    }

    protected override void OnEnable()
    {
        infoSite = 0;
        // Integer division rounded up, so a part-filled last page counts: 7 recipes give (7 + 2) /
        // 3 = 3 pages, 6 give 8 / 3 = 2.
        infoSiteMax = (DwarfDatabase.ForgeRecipeItems.Count + RecipesPerPage - 1) / RecipesPerPage;
        UpdateInfo();
    }

    protected override void OnDisable() => tooltip?.GameObject.SetActive(false);

    /// <summary>Shows the current page's recipes anew; the gamepad then starts on the first result.</summary>
    public void UpdateInfo()
    {
        titleText?.Text = _localizedTitles.Count > 0 ? _localizedTitles[0] : "";
        pageText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", infoSite + 1, Math.Max(1, infoSiteMax));
        foreach (var entry in _recipeEntries)
        {
            // Hidden before it is destroyed, so the old entry is out of view even if its
            // destruction comes later.
            entry.GameObject.SetActive(false);
            Destroy(entry.GameObject);
        }
        _recipeEntries.Clear();
        if (recipeEntryPrefab is not null && recipeEntryPanel is not null)
        {
            var unlocked = SaveDataManager.Require().globalData.unlockedForgeRecipes;
            // Page 1 skips 3 keys and takes the next 3; Take accepts fewer on the last page. The
            // order is that of the table's keys.
            foreach (string result in DwarfDatabase.ForgeRecipeItems.Keys.Skip(infoSite * RecipesPerPage).Take(RecipesPerPage))
            {
                var entry = recipeEntryPrefab(recipeEntryPanel);
                entry.Transform.LocalScale = System.Numerics.Vector3.One;
                entry.tooltip = tooltip;
                entry.UpdateRecipeEntry(result, unlocked.Contains(result));
                _recipeEntries.Add(entry);
            }
        }
        // A call on a hidden panel still fills the entries but skips layout and selection.
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(RebuildAndSelect());
    }

    private IEnumerator RebuildAndSelect()
    {
        yield return null;
        if (contentPanel is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(contentPanel);
        // The entries were just replaced, so the navigation layer has to collect its selectables
        // again before one is selected.
        GameObject.GetComponent<UINavigation.NavigationLayer>()?.RegatherSelectables();
        SelectFirstEntry();
    }

    /// <summary>With a gamepad, the first recipe's result is selected.</summary>
    public void SelectFirstEntry()
    {
        if (_recipeEntries.Count == 0 || _recipeEntries[0].resultItem is not { } first)
            return;
        // The layer's starting point is set under any control scheme; only the actual selection
        // below waits for a gamepad.
        if (GameObject.GetComponent<UINavigation.NavigationLayer>() is { } layer)
            layer.FirstSelected = first;
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            first.Select();
    }

    public void ButtonOk()
    {
        if (_fadeAnimations is not null)
            _fadeAnimations.PanelFadeOut();
        else
            GameObject.SetActive(false);
    }

    public void ButtonPrev() => TurnPage(-1);

    public void ButtonNext() => TurnPage(1);

    private void TurnPage(int direction)
    {
        int pages = Math.Max(1, infoSiteMax);
        // The remainder of a negative number is negative in C#, hence the added pages: from page 0
        // of 5 back, -1 % 5 + 5 = 4, the last page. Forward from 4, 5 % 5 = 0.
        infoSite = ((infoSite + direction) % pages + pages) % pages;
        UpdateInfo();
    }
}
