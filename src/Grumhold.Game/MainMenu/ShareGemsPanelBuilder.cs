/*
 * Builds the rows of the gem-sharing panel in code and returns the ShareGemsPanel component that
 * works them. Fill adds that component first, then makes the rows one after another, storing in it
 * the labels and fields it needs and binding both buttons to its handlers. The private helpers
 * make the row itself and the parts inside it, a caption, an input field or a button. No state is
 * kept here between calls.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The "Share gems" section's rows: this account's id, the receiver's id with the button that makes a
/// code, the line over the code field, the code field with its redeem-or-copy button, and the result line.
/// </summary>
public static class ShareGemsPanelBuilder
{
    /// <summary>
    /// Only the width is used: each row passes its own height to Line.
    /// </summary>
    private static readonly Vector2 LineSize = SettingsWindowBuilder.LineSize;
    private static readonly Vector2 ButtonSize = new(240f, 64f);
    private static readonly Color FieldColor = new(0.08f, 0.07f, 0.07f, 1f);

    /// <summary>
    /// Meant to run once for a panel, since a second call would add another ShareGemsPanel and a
    /// second set of rows. The id, info and result labels are made with empty text.
    /// </summary>
    public static ShareGemsPanel Fill(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        // The rows are made inside an inactive panel: the panel's own set-up runs when it first shows.
        var share = panel.GameObject.AddComponent<ShareGemsPanel>();

        var own = Line(panel, "OwnAccountId", 64f);
        Caption(own, MainMenuTexts.YourAccountId);
        var idRect = UiElements.Rect("AccountIdText", own.Transform, new Vector2(0f, 0.5f), new Vector2(340f, 0f), new Vector2(240f, 56f), new Vector2(0f, 0.5f));
        share.textAccountID = UiElements.NameLabel(idRect, "", 40f, Palette.Gold, bold: true);
        share.textAccountID.Alignment = HorizontalTextAlign.Left;

        var receiver = Line(panel, "ReceiverAccountId", 72f);
        Caption(receiver, MainMenuTexts.ReceiverAccountId);
        share.inputFieldAccountId = Field(receiver, "InputFieldAccountId", new Vector2(340f, 0f), new Vector2(220f, 64f), ShareGemsInputField.KeepIdCharacters);
        // The handler is a method of the component, so the component has to exist before this row
        // is made.
        Button(receiver, "GenerateCodeButton", MainMenuTexts.ButtonGenerateCode, share.OnGenerateButtonPressed);

        var info = Line(panel, "CodeInfo", 56f);
        // The left inset of 24 equals the offset in Caption, so this text starts in line with the
        // captions.
        share.textCodeInfo = UiElements.Label(UiElements.Stretched("Text", info.Transform, Vector2.Zero, Vector2.One, new Vector2(24f, 0f), Vector2.Zero), "", 30f, Palette.Ink);
        share.textCodeInfo.Alignment = HorizontalTextAlign.Left;

        var code = Line(panel, "Code", 72f);
        share.inputFieldCode = Field(code, "InputFieldCode", new Vector2(24f, 0f), new Vector2(516f, 64f), ShareGemsInputField.KeepCodeCharacters);
        var codeButton = Button(code, "CodeButton", MainMenuTexts.ButtonCodeConfirm, share.OnCodeButtonPressed);
        // The search must include inactive objects because the button lies under a panel that is
        // not shown yet; otherwise the label would be missed.
        share.textCodeButton = codeButton.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        // The panel words the button by its state.
        if (codeButton.GameObject.GetComponentInChildren<LocalizedText>(includeInactive: true) is { } fixedWording)
            EngineObject.DestroyImmediate(fixedWording);

        var result = Line(panel, "ResultInfo", 150f);
        share.textResultInfo = UiElements.RichLabel(UiElements.Stretched("Text", result.Transform, Vector2.Zero, Vector2.One, new Vector2(24f, 0f), new Vector2(-24f, 0f)), "", 30f, Palette.Ink);
        return share;
    }

    /// <summary>
    /// All rows get the same top-centre anchor and a zero offset, so nothing here spaces them;
    /// their order under the panel is the order of the calls in Fill.
    /// </summary>
    private static RectTransform Line(RectTransform panel, string name, float height)
    {
        var line = UiElements.Rect(name, panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, height));
        UiElements.Sized(line, new Vector2(LineSize.X, height));
        return line;
    }

    private static void Caption(RectTransform line, TextKey text)
    {
        var rect = UiElements.Rect("Caption", line.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(300f, 56f), new Vector2(0f, 0.5f));
        UiElements.Label(rect, text, 30f, Palette.Ink).Alignment = HorizontalTextAlign.Left;
    }

    private static InputField Field(RectTransform line, string name, Vector2 position, Vector2 size, Func<string, string> filter)
    {
        var rect = UiElements.Rect(name, line.Transform, new Vector2(0f, 0.5f), position, size, new Vector2(0f, 0.5f));
        var back = UiElements.Picture(rect, null, FieldColor, blocksClicks: true);
        // The text is inset by 16 at the sides and 6 above and below, so a field of 220 by 64
        // leaves 188 by 52 for it.
        var text = UiElements.NameLabel(UiElements.Stretched("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 6f), new Vector2(-16f, -6f)), "", 34f, Color.White, bold: true);
        text.Alignment = HorizontalTextAlign.Left;
        var field = rect.GameObject.AddComponent<ShareGemsInputField>();
        field.TargetGraphic = back;
        field.TextComponent = text;
        field.CharacterFilter = filter;
        field.Colors = new ColorBlock(new Color(0.8f, 0.8f, 0.8f), Color.White, new Color(0.7f, 0.7f, 0.7f), Palette.Gold, Palette.Disabled);
        return field;
    }

    private static Button Button(RectTransform line, string name, TextKey text, Action onClick)
    {
        var button = UiElements.TextButton(name, line.Transform, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), ButtonSize, text, onClick);
        // With the pivot on the right edge, the offset of -24 is the gap to the row's end: a
        // button 240 wide covers the stretch from 264 to 24 units before it.
        button.RectTransform.Pivot = new Vector2(1f, 0.5f);
        return button;
    }
}
