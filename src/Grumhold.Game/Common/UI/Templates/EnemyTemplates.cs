using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The enemy figure of a battle card and the mythril pile of its reward.</summary>
public static class EnemyTemplates
{
    public const float FigureSize = 150f;

    /// <summary>The flames play at this many frames a second.</summary>
    public const float FlameFrameRate = 8f;

    /// <summary>The outline copies of the parts sit this far out on each side, in a dark tint.</summary>
    public const float OutlineThickness = 3f;

    private static readonly Color OutlineTint = new(0.08f, 0.05f, 0.1f, 0.9f);

    /// <summary>
    /// The champion's banner behind, the outline copies (the figure again, darkened, a little larger),
    /// the figure's part images, the flame over its head with one state per squad kind, and the squad
    /// counter.
    /// </summary>
    public static GameObject EnemyFigure()
    {
        var root = UiElements.Rect("EnemyFigure", null, new Vector2(0.5f), Vector2.Zero, new Vector2(FigureSize, FigureSize + 40f));
        var banner = UiElements.Rect("ChampionBackground", root.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(96f, 120f));
        UiElements.Picture(banner, new UiSpriteRef(RunScreenArt.ChampionBackground, 96, 120), Color.White);
        banner.GameObject.SetActive(false);
        var outline = DwarfFigure.Build(root.Transform, "Outline", Vector2.Zero, FigureSize + 2f * OutlineThickness, breathing: false);
        foreach (var image in outline.GameObject.GetComponentsInChildren<Image>())
            image.Color = Color.Clear;
        DwarfFigure.Build(root.Transform, "Figure", Vector2.Zero, FigureSize, breathing: false);

        var flame = UiElements.Rect("Flame", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(48f), new Vector2(0.5f, 1f));
        UiElements.Picture(flame, null, Color.White);
        var animator = flame.GameObject.AddComponent<Animator>();
        foreach (var state in RunScreenArt.Flames)
            AnimatorImage.AddStripState(animator, state, RunScreenArt.Flame(state), FlameFrameRate);
        flame.GameObject.AddComponent<AnimatorImage>();
        flame.GameObject.SetActive(false);

        var counter = UiElements.Rect("SquadCounter", root.Transform, new Vector2(1f, 0f), new Vector2(-4f, 0f), new Vector2(70f, 36f), new Vector2(1f, 0f));
        UiElements.Label(counter, "", 30f, Color.White, bold: true).Alignment = HorizontalTextAlign.Right;
        return root.GameObject;
    }

    /// <summary>Shows an enemy, its squad size and its flame ("indicator_flame_…", or none); a champion stands on its banner.</summary>
    public static void ShowEnemy(GameObject figure, Dwarf enemy, int squad, string? flame, bool champion)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(enemy);
        DwarfFigure.Show(UiFind.Named(figure.Transform, "Figure")!.Transform, enemy);
        var outline = UiFind.Named(figure.Transform, "Outline")!.Transform;
        DwarfFigure.Show(outline, enemy);
        foreach (var image in outline.GameObject.GetComponentsInChildren<Image>())
        {
            if (image.Sprite is not null)
                image.Color = OutlineTint;
        }
        UiFind.Require<TextLabel>(figure.Transform, "SquadCounter").Text = squad > 1 ? "x" + squad.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        UiFind.Named(figure.Transform, "ChampionBackground")!.SetActive(champion);
        var flameObject = UiFind.Named(figure.Transform, "Flame")!;
        flameObject.SetActive(flame is not null);
        if (flame is not null)
            flameObject.GetComponent<Animator>()!.Play(flame);
    }

    /// <summary>A few mythril pieces heaped over a count.</summary>
    public static GameObject MythrilPile()
    {
        var root = UiElements.Rect("MythrilPile", null, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 90f));
        Vector2[] heap = [new(-22f, 6f), new(22f, 6f), new(0f, 20f)];
        for (int i = 0; i < heap.Length; i++)
        {
            var piece = UiElements.Rect("Mythril" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform, new Vector2(0.5f), heap[i], new Vector2(48f));
            UiElements.Picture(piece, new UiSpriteRef(RunScreenArt.Mythril("normal"), 36, 36), Color.White);
        }
        var amount = UiElements.Rect("Amount", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(120f, 30f), new Vector2(0.5f, 0f));
        UiElements.Label(amount, "", 26f, Color.White, bold: true);
        return root.GameObject;
    }

    /// <summary>Shows the mythril of one rarity and how much of it.</summary>
    public static void ShowMythril(GameObject pile, string rarity, int amount)
    {
        ArgumentNullException.ThrowIfNull(pile);
        var picture = new UiSpriteRef(RunScreenArt.Mythril(rarity), 36, 36);
        for (int i = 0; i < 3; i++)
        {
            var piece = UiFind.Require<Image>(pile.Transform, "Mythril" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            piece.Sprite = picture;
            piece.GameObject.SetActive(i < Math.Clamp(amount, 1, 3));
        }
        UiFind.Require<TextLabel>(pile.Transform, "Amount").Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
