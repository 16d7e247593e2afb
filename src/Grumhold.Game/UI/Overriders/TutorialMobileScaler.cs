/*
 * Enlarges a tutorial panel in Awake, and needs both a TutorialPanel on its object and that
 * panel's tutorialText; lacking either, it logs a warning and changes nothing. The text is scaled
 * first, then its spacing and box, then the panel's size and position, and a summary is logged
 * last. The factors multiply current values, so a second run would compound them.
 */
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.UI.Overriders;

/// <summary>A tutorial panel made for phones, once, when made: larger, airier text and a taller panel.</summary>
public sealed class TutorialMobileScaler : Behaviour
{
    public float _textScaleMultiplier = 2f;
    public bool _scalePanelHeight = true;
    public float _panelHeightMultiplier = 1.5f;
    public bool _scalePanelWidth;
    public float _panelWidthMultiplier = 1.2f;
    public float _extraVerticalPadding = 10f;
    public float _lineSpacingAdjustment = 5f;
    public bool _applyPositionOffset;
    public Vector2 _positionOffset = new(0f, 50f);

    protected override void Awake()
    {
        if (GameObject.GetComponent<TutorialPanel>() is not { } panel)
        {
            Log.Warning("[TutorialMobileScaler] No TutorialPanel found on " + GameObject.Name + "!");
            return;
        }
        if (panel.tutorialText is not { } text)
        {
            Log.Warning("[TutorialMobileScaler] No tutorialText found on TutorialPanel!");
            return;
        }
        // Auto-sized text takes its size from the two bounds, so those are scaled instead of
        // FontSize.
        if (text.EnableAutoSizing)
        {
            text.FontSizeMin *= _textScaleMultiplier;
            text.FontSizeMax *= _textScaleMultiplier;
        }
        else
        {
            text.FontSize *= _textScaleMultiplier;
        }
        // Zero or a negative adjustment is ignored, so lines can only move apart.
        if (_lineSpacingAdjustment > 0f)
            text.LineSpacing += _lineSpacingAdjustment;
        if (_extraVerticalPadding > 0f && text.GameObject.GetComponent<RectTransform>() is { } textRect)
        {
            // The lower edge goes down and the upper edge up, so a padding of 10 makes the text
            // box 20 taller.
            textRect.OffsetMin -= new Vector2(0f, _extraVerticalPadding);
            textRect.OffsetMax += new Vector2(0f, _extraVerticalPadding);
        }
        var rect = GameObject.GetComponent<RectTransform>();
        if ((_scalePanelHeight || _scalePanelWidth) && rect is not null)
        {
            var size = rect.SizeDelta;
            // Each axis follows its own flag: with the defaults, 400 × 100 becomes 400 × 150.
            rect.SizeDelta = new Vector2(_scalePanelWidth ? size.X * _panelWidthMultiplier : size.X, _scalePanelHeight ? size.Y * _panelHeightMultiplier : size.Y);
            // A sliced image keeps its borders unstretched, so the new size does not distort the
            // frame.
            if (GameObject.GetComponent<Image>() is { } image)
                image.Type = ImageType.Sliced;
        }
        if (_applyPositionOffset && rect is not null)
            rect.AnchoredPosition += _positionOffset;
        string offset = _applyPositionOffset ? ", Offset: " + string.Create(CultureInfo.InvariantCulture, $"({_positionOffset.X:0.00}, {_positionOffset.Y:0.00})") : "";
        // The invariant culture keeps the decimal point in the logged numbers whatever the
        // device's language.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[TutorialMobileScaler] Applied mobile scaling: Text x{_textScaleMultiplier}, Panel height x{_panelHeightMultiplier}{offset}"));
    }
}
