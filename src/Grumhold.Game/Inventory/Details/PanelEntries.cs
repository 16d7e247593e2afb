using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A list panel of the sheet (passives or status effects): every update destroys the old entries and
/// builds one row of an icon and a text per entry under <see cref="transformAnchor"/>.
/// </summary>
public abstract class PanelEntries : Behaviour
{
    public Transform? transformAnchor;

    public float entryWidth = 560f;

    protected readonly ListPanelTexts _texts = new();
    private readonly List<GameObject> _entries = [];

    public IReadOnlyList<GameObject> Entries => _entries;

    /// <summary>The texts shown, in order.</summary>
    public IEnumerable<string> EntryTexts => _entries.Select(e => e.GetComponentInChildren<TextLabel>()?.Text ?? "");

    public abstract void UpdatePanel(Dwarf dwarf);

    protected void Rebuild(IReadOnlyList<(string Sprite, string Text)> entries, Func<string, UiSpriteRef?> sprite)
    {
        foreach (var old in _entries)
        {
            old.SetActive(false);
            Destroy(old);
        }
        _entries.Clear();
        var parent = transformAnchor ?? Transform;
        foreach (var (name, text) in entries)
        {
            var row = UiElements.Rect("Entry", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(entryWidth, 92f));
            UiElements.Sized(row, new Vector2(entryWidth, 92f));
            var icon = UiElements.Picture(UiElements.Rect("Icon", row.Transform, new Vector2(0f, 1f), new Vector2(4f, -6f), new Vector2(48f), new Vector2(0f, 1f)), null, Color.White);
            TooltipAbilityIcons.Show(icon, sprite(name));
            var label = UiElements.RichLabel(UiElements.Stretched("Text", row.Transform, Vector2.Zero, Vector2.One, new Vector2(62f, 0f), Vector2.Zero), text, 20f, Color.White);
            label.EnableAutoSizing = true;
            label.FontSizeMin = 12f;
            label.FontSizeMax = 20f;
            _entries.Add(row.GameObject);
        }
    }
}
