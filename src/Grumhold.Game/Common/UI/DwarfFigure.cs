using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// A unit drawn on a screen as stacked look layers, each an image named for the part it shows, all on
/// one point (the look's parts share one canvas). The dwarf cards, the details figure, the results
/// panels, the portraits and the enemy figures all use it; the breathing figure moves its layers.
/// </summary>
public static class DwarfFigure
{
    /// <summary>The ten layer names, back to front.</summary>
    public static readonly IReadOnlyList<string> Layers =
        ["Body", "Face", "Hair", "Helmet", "Shoulders", "WeaponOffhand", "Shield", "Offhand", "Mainhand", "WeaponMainhand"];

    /// <summary>The figure's layers under <paramref name="parent"/>, at <paramref name="size"/> canvas units a side; with a breathing animation when asked.</summary>
    public static RectTransform Build(Transform parent, string name, Vector2 position, float size, bool breathing)
    {
        var figure = UiElements.Rect(name, parent, new Vector2(0.5f), position, new Vector2(size));
        foreach (var layer in Layers)
        {
            var rect = UiElements.Rect(layer, figure.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
            UiElements.Picture(rect, null, Color.Clear);
        }
        if (breathing)
        {
            figure.GameObject.AddComponent<Animator>();
            var breath = figure.GameObject.AddComponent<DwarfItemBodyAnimation>();
            breath.Offhand = Layer(figure, "Offhand");
            breath.WeaponOffhand = Layer(figure, "WeaponOffhand");
            breath.Face = Layer(figure, "Face");
            breath.Helmet = Layer(figure, "Helmet");
            breath.WeaponMainhand = Layer(figure, "WeaponMainhand");
            breath.Mainhand = Layer(figure, "Mainhand");
            breath.Shoulders = Layer(figure, "Shoulders");
            breath.Shield = Layer(figure, "Shield");
        }
        return figure;
    }

    /// <summary>Puts the unit's look on the figure's layers; a part it lacks is hidden. None clears them all.</summary>
    public static void Show(Transform figure, Dwarf? unit)
    {
        ArgumentNullException.ThrowIfNull(figure);
        foreach (var layer in Layers)
            Set(figure, layer, unit is null ? null : PathOf(unit, layer));
        if (unit is not null)
            figure.GameObject.GetComponent<DwarfItemBodyAnimation>()?.UpdateDwarfBody(unit);
    }

    /// <summary>The resource path the layer shows for the unit, or null when it shows nothing.</summary>
    public static string? PathOf(Dwarf unit, string layer)
    {
        ArgumentNullException.ThrowIfNull(unit);
        string? look = layer switch
        {
            "Body" => unit.GetBodyName(),
            "Face" => unit.GetFaceAnimatorName(),
            "Hair" => unit.GetHairAnimatorName(),
            "Offhand" => unit.GetOffhandName(),
            "Mainhand" => unit.GetMainhandName(),
            _ => null,
        };
        if (look is not null)
            return look is "none" or "" ? null : Dwarf.SPRITE_PATH + look;
        return unit.items.GetValueOrDefault(layer) is { iconName: { Length: > 0 } icon } ? "Sprites/Equipment/" + icon : null;
    }

    private static void Set(Transform figure, string layer, string? path)
    {
        if (UiFind.Named(figure, layer)?.GetComponent<Image>() is not { } image)
            return;
        image.Sprite = path is null ? null : UiPictures.FirstFrame(path);
        image.Color = path is null ? Color.Clear : Color.White;
    }

    private static GameObject? Layer(RectTransform figure, string name) => UiFind.Named(figure.Transform, name);
}
