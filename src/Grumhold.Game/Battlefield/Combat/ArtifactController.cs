/*
 * CheckArtifacts offers a title to slot 1 and then slot 2 through UseArtifact, which takes a use
 * token from the unit's DwarfStats, books it as used and shows the icon. The tokens in
 * specialItems decide whether a limited artifact may fire; the counters here only tally what
 * fired. ShowIcon sets a BattleClock deadline and Update hides the icon once it has passed.
 * SignalNewWave clears the per-wave tallies, while the battle totals run on from Start.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The two artifacts a unit carries in battle: whether a limited one still has a use, how often each
/// fired, and the icon shown over the unit for 2 s whenever one fires. Every artifact fires only
/// through <see cref="CheckArtifacts"/>, which both tests and spends its use.
/// </summary>
public partial class ArtifactController : Behaviour
{
    private static readonly float _displayTime = 2f;
    private static readonly Color OutlineFirstUses = Color.Yellow;
    private static readonly Color OutlineLastUse = Color.Red;
    private static readonly Color OutlineSecondLastUse = new(1f, 0.64705884f, 0f);

    public Item? artifact1;
    public Item? artifact2;
    public int artifact1Count;
    public int artifact2Count;
    public int artifact1TriggersPerWave;
    public int artifact2TriggersPerWave;
    private SpriteRenderer? _renderer;
    private float _activeTimer;
    /// <summary>
    /// Kept apart from the renderer's state, so IsActive also answers for a unit without a
    /// SpriteRenderer.
    /// </summary>
    private bool _showing;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is not null)
        {
            var material = _renderer.Material;
            material.SetColor(Material.OutlineColorProperty, OutlineFirstUses);
            material.SetVector(Material.SpriteSizeProperty, new Vector4(32f, 32f, 0f, 0f));
            _renderer.Enabled = false;
        }
        artifact1Count = artifact2Count = artifact1TriggersPerWave = artifact2TriggersPerWave = 0;
    }

    protected override void Update()
    {
        if (!_showing || BattleClock.Now <= _activeTimer)
            return;
        _showing = false;
        if (_renderer is not null)
            _renderer.Enabled = false;
    }

    /// <summary>Fires the artifact of that title when a slot holds it with a use left; slot 1 is tried first.</summary>
    public bool CheckArtifacts(string artifactName, DwarfStats dwarfStats)
    {
        // A slot that matches but has no token left fails, and slot 2 is still tried. Tokens are
        // keyed by title, so two slots with the same title draw on the same ones.
        if (UseArtifact(artifact1, artifactName, dwarfStats))
        {
            artifact1Count++;
            artifact1TriggersPerWave++;
            return true;
        }
        if (UseArtifact(artifact2, artifactName, dwarfStats))
        {
            artifact2Count++;
            artifact2TriggersPerWave++;
            return true;
        }
        return false;
    }

    /// <summary>One slot's attempt: spends the next use token of a limited artifact and shows the icon.</summary>
    public bool UseArtifact(Item? artifact, string artifactName, DwarfStats dwarfStats)
    {
        if (artifact is null || artifact.title != artifactName)
            return false;
        // Missing stats or a missing entry give 0, which means unlimited: neither branch below
        // runs and no token is needed.
        int uses = artifact.specialStats?.GetValueOrDefault("battleUses") ?? 0;
        int useNumber = 0;
        if (uses == 1)
        {
            // A single-use artifact has one unnumbered token, and removing it is also the test:
            // false means it was already spent.
            if (!dwarfStats.specialItems.Remove(artifact.title + " Use"))
                return false;
            AddUsedItem(dwarfStats, artifact.title, 1);
        }
        else if (uses >= 2)
        {
            // The lowest numbered token still held goes first, so the number tells how far the
            // uses have run down.
            useNumber = NextUseNumber(artifact.title, uses, dwarfStats);
            if (useNumber == 0)
                return false;
            dwarfStats.specialItems.Remove(DwarfStats.UseToken(artifact.title, useNumber));
            // Each numbered use is booked under its own key, title plus number, whereas a
            // single-use artifact is booked under its bare title.
            AddUsedItem(dwarfStats, artifact.title + " " + useNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        }

        // With 3 uses the outlines run yellow, orange, red; with 2 they run orange, red. Unlimited
        // and single-use artifacts keep useNumber at 0 and so stay yellow.
        var outline = OutlineFirstUses;
        if (useNumber >= 1 && useNumber == uses)
            outline = OutlineLastUse;
        else if (useNumber >= 1 && useNumber == uses - 1)
            outline = OutlineSecondLastUse;
        ShowIcon(artifact, outline);
        return true;
    }

    /// <summary>
    /// Tells only whether the item is carried; a spent artifact still counts.
    /// </summary>
    public bool HasArtifact(string artifactName) => artifact1?.title == artifactName || artifact2?.title == artifactName;

    public Item? GetArtifact(string artifactName) =>
        artifact1?.title == artifactName ? artifact1 : artifact2?.title == artifactName ? artifact2 : null;

    /// <summary>
    /// If both slots hold the title, only slot 1's tally is returned.
    /// </summary>
    public int GetArtifactTriggersPerWave(string artifactName) =>
        artifact1?.title == artifactName ? artifact1TriggersPerWave
        : artifact2?.title == artifactName ? artifact2TriggersPerWave
        : 0;

    /// <summary>
    /// A result of 0 can mean either that the artifact is not carried or that it has no limit.
    /// </summary>
    public int GetMaxUsageForArtifact(string artifactName) =>
        GetArtifact(artifactName)?.specialStats?.GetValueOrDefault("battleUses") ?? 0;

    /// <summary>
    /// A name not booked before starts from 0, so the same assignment adds or updates the entry.
    /// </summary>
    public static void AddUsedItem(DwarfStats dwarfStats, string artifactName, int usageAmount) =>
        dwarfStats.specialItemsUsed[artifactName] = dwarfStats.specialItemsUsed.GetValueOrDefault(artifactName) + usageAmount;

    public List<string> GetArtifactTitles()
    {
        var titles = new List<string>();
        if (artifact1 is not null)
            titles.Add(artifact1.title);
        if (artifact2 is not null)
            titles.Add(artifact2.title);
        return titles;
    }

    /// <summary>
    /// Swapping the item leaves the slot's tallies as they are.
    /// </summary>
    public void SetArtifact1(Item? artifact) => artifact1 = artifact;

    public void SetArtifact2(Item? artifact) => artifact2 = artifact;

    public void SignalNewWave() => artifact1TriggersPerWave = artifact2TriggersPerWave = 0;

    /// <summary>Whether an artifact icon is showing over the unit.</summary>
    public bool IsActive() => _showing;

    /// <summary>The outline colour the icon shows now.</summary>
    public Color GetOutlineColor() =>
        _renderer?.Material.GetColor(Material.OutlineColorProperty) ?? OutlineFirstUses;

    /// <summary>
    /// Use numbers start at 1, which leaves 0 free to mean that no token is left.
    /// </summary>
    private static int NextUseNumber(string title, int uses, DwarfStats dwarfStats)
    {
        for (int n = 1; n <= uses; n++)
        {
            if (dwarfStats.specialItems.Contains(DwarfStats.UseToken(title, n)))
                return n;
        }
        return 0;
    }

    /// <summary>
    /// Firing again while the icon is up restarts the full display time and replaces the outline.
    /// An artifact without an icon name leaves the previous sprite in place.
    /// </summary>
    private void ShowIcon(Item artifact, Color outline)
    {
        _activeTimer = BattleClock.Now + _displayTime;
        _showing = true;
        if (_renderer is null)
            return;
        _renderer.Material.SetColor(Material.OutlineColorProperty, outline);
        if (!string.IsNullOrEmpty(artifact.iconName))
            _renderer.Sprite = Resources.Load<Sprite>(artifact.IconResourcePath);
        _renderer.Enabled = true;
    }
}
