namespace Grumhold.Engine.UI;

/// <summary>What a label lays its text out with.</summary>
public readonly record struct TextLayoutSettings(
    float Width,
    float Height,
    float FontSize,
    bool Bold = false,
    bool WordWrap = true,
    HorizontalTextAlign Align = HorizontalTextAlign.Left,
    VerticalTextAlign VerticalAlign = VerticalTextAlign.Top,
    float LineSpacing = 0f);
