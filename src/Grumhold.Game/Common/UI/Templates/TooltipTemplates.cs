using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The tooltip frame every tooltip fills, and the arrow the tutorials and the shop point with.</summary>
public static class TooltipTemplates
{
    public static readonly Color TitleColor = Palette.Gold;

    private const int FramePadding = 32;
    private const float FrameWidth = 460f;
    private const float TextWidth = FrameWidth - 2f * FramePadding;

    /// <summary>A frame pivoted at its top-left, its title over its rich text, both growing downwards with their content.</summary>
    public static GameObject Frame()
    {
        var root = UiElements.Rect("TooltipFrame", null, new Vector2(0.5f), Vector2.Zero, new Vector2(FrameWidth, 0f), new Vector2(0f, 1f));
        UiElements.Picture(root, UiSprites.PanelFrame, new Color(1f, 1f, 1f, 0.96f));
        // The texts keep clear of the frame's bronze rim, which is 24 units deep.
        UiElements.Column(root, 6f, TextAnchor.UpperLeft, new RectOffset(FramePadding, FramePadding, FramePadding - 4, FramePadding - 4));
        root.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var title = UiElements.Rect(UiNames.TooltipTitle, root.Transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(TextWidth, 40f), new Vector2(0f, 1f));
        var titleLabel = UiElements.RichLabel(title, "", 32f, TitleColor);
        titleLabel.Bold = true;
        // A title may run to more lines than one (a hall's name over its hotkey): the body goes below all of them.
        title.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = UiElements.Rect(UiNames.TooltipText, root.Transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(TextWidth, 40f), new Vector2(0f, 1f));
        UiElements.RichLabel(text, "", 24f, Color.White);
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return root.GameObject;
    }

    /// <summary>Fills a frame built above: the title (rich text) and the body.</summary>
    public static void Show(GameObject frame, string title, string text)
    {
        ArgumentNullException.ThrowIfNull(frame);
        UiFind.Require<TextLabel>(frame.Transform, UiNames.TooltipTitle).Text = title;
        UiFind.Require<TextLabel>(frame.Transform, UiNames.TooltipText).Text = text;
    }

    /// <summary>"Prefabs/IndicatorArrow": a gold arrow pointing down at what the player should press, bobbing.</summary>
    public static GameObject Arrow()
    {
        var root = UiElements.Rect("IndicatorArrow", null, new Vector2(0.5f), Vector2.Zero, new Vector2(72f), new Vector2(0.5f, 0f));
        UiElements.Picture(UiElements.Fill("Arrow", root.Transform), new UiSpriteRef(RunScreenArt.IndicatorArrow, 48, 48), Color.White);
        return root.GameObject;
    }
}
