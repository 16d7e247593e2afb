/*
 * Keeps the skill screen's labels in step with the skill tree, the points and gems held and the
 * language. Start builds the localized formats, fills the labels and subscribes to the tree, the
 * buttons and the language event; OnDestroy undoes these subscriptions. Each handler then
 * refreshes just the labels its event concerns, reading the current numbers from the managers
 * instead of keeping copies. The format fields are the shared state, so BuildFormats has to run
 * before the Update methods.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// The skill tree's labels: the free and invested points, the gems and the next point's price (both
/// hidden for a "Loot" clan, whose points come from the slot), and the reset question's text.
/// </summary>
public sealed class UIManagerSkills : Behaviour
{
    public TextLabel? gemText;
    public TextLabel? costText;
    public TextLabel? skillPointsText;
    public TextLabel? resetText;
    public ButtonsSkills? buttonsAndEvents;

    /// <summary>Each tier's heading line of the points the tree must hold first, by tier.</summary>
    public List<TextLabel> tierPointsTexts = [];

    private string _gemsFormat = "";
    private string _gemsShortFormat = "";
    private string _costFormat = "";
    private string _pointsFormat = "";
    private string _noPointsFormat = "";
    private string _resetFormat = "";
    /// <summary>
    /// Set at the end of Start, so OnDestroy knows whether there are subscriptions to undo.
    /// </summary>
    private bool _started;

    protected override void Start()
    {
        BuildFormats();
        UpdatePoints();
        UpdateGemsAndPrice();
        SkillTree.Require().OnSkillTreeUpdated += OnTreeUpdated;
        if (buttonsAndEvents is not null)
        {
            buttonsAndEvents.OnSkillPointBought += OnPointBought;
            buttonsAndEvents.OnResetClicked += OnResetClicked;
            // A confirmed reset shares the purchase handler, so it plays the same sound and
            // refreshes points, gems and price alike.
            buttonsAndEvents.OnResetConfirmed += OnPointBought;
        }
        if (MainManager.Require().modeForSkillTree == "Loot")
        {
            // Hiding is done once here; later updates still write to both labels but never show
            // them again.
            gemText?.GameObject.SetActive(false);
            costText?.GameObject.SetActive(false);
        }
        LocalizationManager.OnLanguageChanged += OnLanguageChanged;
        _started = true;
    }

    // The formats are read from the tables again when the language changes (or the tables come late).
    private void BuildFormats()
    {
        // The translated label becomes part of the format string, so any braces in it are read as
        // placeholders too.
        _gemsFormat = SkillTreeTexts.GemsOwned.LocalizedOrKey() + ": <color=green>{0}</color>";
        _gemsShortFormat = SkillTreeTexts.GemsOwned.LocalizedOrKey() + ": <color=red>{0}</color>";
        _costFormat = SkillTreeTexts.GemCost.LocalizedOrKey() + ": <color=#40c4ffff>{0}</color>";
        _pointsFormat = SkillTreeTexts.SkillPoints.LocalizedOrKey() + ": <color=green>{0}</color> <color=yellow>({1})</color>";
        _noPointsFormat = SkillTreeTexts.SkillPoints.LocalizedOrKey() + ": <color=red>{0}</color> <color=yellow>({1})</color>";
        _resetFormat = SkillTreeTexts.ResetMessage.LocalizedOrKey();
        string tierFormat = SkillTreeTexts.TierPoints.LocalizedOrKey();
        // The list position is the tier number, so the order of the labels matters. These lines
        // are filled at once because they depend only on tier and language.
        for (int tier = 0; tier < tierPointsTexts.Count; tier++)
            tierPointsTexts[tier].Text = Format(tierFormat, SkillDescriptions.RequiredInvestedPoints(tier));
    }

    private void OnLanguageChanged()
    {
        BuildFormats();
        UpdatePoints();
        UpdateGemsAndPrice();
    }

    protected override void OnDestroy()
    {
        if (!_started)
            return;
        LocalizationManager.OnLanguageChanged -= OnLanguageChanged;
        // Instance is tested here, unlike in Start, because the tree may already be gone during
        // teardown.
        if (SkillTree.Instance is { } tree)
            tree.OnSkillTreeUpdated -= OnTreeUpdated;
        if (buttonsAndEvents is not null)
        {
            buttonsAndEvents.OnSkillPointBought -= OnPointBought;
            buttonsAndEvents.OnResetClicked -= OnResetClicked;
            buttonsAndEvents.OnResetConfirmed -= OnPointBought;
        }
    }

    private void UpdatePoints()
    {
        var manager = SkillTreeManager.Require();
        // With 0 points free and 12 invested, the label shows a red 0 and a yellow (12).
        if (skillPointsText is not null)
            skillPointsText.Text = Format(manager.availableSkillPoints > 0 ? _pointsFormat : _noPointsFormat, manager.availableSkillPoints, manager.investedSkillPoints);
    }

    private void UpdateGemsAndPrice()
    {
        var manager = SkillTreeManager.Require();
        int price = SkillTree.Require().GetNextSkillPointCost();
        // Red means short of the price: at a price of 50, 49 gems show red and 50 green.
        if (gemText is not null)
            gemText.Text = Format(manager.gems < price ? _gemsShortFormat : _gemsFormat, manager.gems);
        if (costText is not null)
            costText.Text = Format(_costFormat, price);
    }

    private void OnTreeUpdated(object? sender, SkillTree.OnSkillTreeUpdatedEventArgs e)
    {
        SoundManager.Require().PlaySound("equip", false, 1f, 1f);
        UpdatePoints();
    }

    private void OnPointBought(object? sender, EventArgs e)
    {
        SoundManager.Require().PlaySound("buy", false, 1f, 1f);
        UpdatePoints();
        UpdateGemsAndPrice();
    }

    private void OnResetClicked(object? sender, EventArgs e)
    {
        var tree = SkillTree.Require();
        if (resetText is not null)
            resetText.Text = Format(_resetFormat, tree.GetResetSkillPointAmount(), tree.GetResetCost());
    }

    private static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            // Thrown when a text asks for a missing value, such as {2} with two values; the raw
            // text is then shown. Surplus values are ignored.
            Log.Warning("[UIManagerSkills] The label \"" + format + "\" does not take " + values.Length.ToString(CultureInfo.InvariantCulture) + " values");
            return format;
        }
    }
}
