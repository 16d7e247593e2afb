using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// A picture that rises from where something left the loot and fades out: the item itself when it is
/// taken, a coin when it is sold, mythril ore when it is broken down. It removes itself when it has faded.
/// </summary>
public sealed class LootFlyUp : Behaviour
{
    /// <summary>How long the picture rises, in real seconds (the battle's speed no longer counts).</summary>
    public const float Duration = 0.8f;

    /// <summary>How far it rises, in canvas units.</summary>
    public const float Rise = 110f;

    public static readonly UiSpriteRef Coin = ResultIcons.Item("Sprites/Items/ore_gold");
    public static readonly UiSpriteRef Ore = ResultTemplates.MythrilSprite("normal");

    private Image? _image;
    private Vector3 _start;
    private float _elapsed;

    /// <summary>Elapsed share of the flight, 0 to 1.</summary>
    public float Progress => Math.Clamp(_elapsed / Duration, 0f, 1f);

    /// <summary>A picture of <paramref name="sprite"/> rising from <paramref name="from"/>'s centre on <paramref name="layer"/>.</summary>
    public static LootFlyUp? Spawn(Transform? layer, RectTransform from, UiSpriteRef? sprite, Vector2 size)
    {
        if (layer is null || sprite is null || layer.IsDestroyed)
            return null;
        var corners = from.GetWorldCorners();
        var rect = UiElements.Rect("LootFlyUp", layer, new Vector2(0.5f), Vector2.Zero, size);
        var image = UiElements.Picture(rect, sprite, Color.White);
        image.RaycastTarget = false;
        rect.Transform.Position = (corners[0] + corners[2]) / 2f;
        var fly = rect.GameObject.AddComponent<LootFlyUp>();
        fly._image = image;
        fly._start = rect.Transform.Position;
        return fly;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        float t = Progress;
        // Eases out: quick at first, settling as it fades.
        float eased = 1f - (1f - t) * (1f - t);
        float scale = Transform.LossyScale.Y is > 0f and var s ? s : 1f;
        Transform.Position = _start + new Vector3(0f, Rise * scale * eased, 0f);
        if (_image is not null)
            _image.Color = new Color(1f, 1f, 1f, 1f - t);
        if (t >= 1f)
            Destroy(GameObject);
    }
}
