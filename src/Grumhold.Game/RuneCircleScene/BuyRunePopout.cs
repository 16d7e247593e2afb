using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The question before a rune is bought: its price in gems; the confirmation pays, saves and redraws the selection.</summary>
public sealed class BuyRunePopout : Behaviour
{
    public TextLabel? buyText;

    private Rune? _rune;
    private RuneSelectionPanel? _panel;

    public Rune? PendingRune => _rune;

    public void InitPrompt(int cost, Rune rune, RuneSelectionPanel runeSelectionPanel)
    {
        ArgumentNullException.ThrowIfNull(rune);
        _rune = rune;
        _panel = runeSelectionPanel;
        if (buyText is not null)
            buyText.Text = Inventory.TooltipTexts.Fill(RunesTexts.RuneBuyPrompt.Localized(), "<color=#40c4ffff>" + cost.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>");
        GameObject.SetActive(true);
        GameObject.GetComponent<Common.UI.ObjectFadeInOutAnimations>()?.PanelFadeIn();
    }

    /// <summary>Buys the asked rune (once per question) and closes.</summary>
    public void ConfirmBuy()
    {
        if (_rune is { } rune && RuneCircle.Instance is { } circle)
        {
            _rune = null;
            // The gems may have changed since the question was asked.
            if (RuneCircleManager.Require().gems >= rune.GetCost())
            {
                circle.BuyRune(rune);
                _panel?.ReloadRuneSelectionPanel(rune);
            }
            else
                InfoMessageManager.Instance?.ShowInfoMessage(RuneCircle.NotEnoughGems, GameObject);
        }
        GameObject.SetActive(false);
    }

    public void Decline()
    {
        _rune = null;
        GameObject.SetActive(false);
    }
}
