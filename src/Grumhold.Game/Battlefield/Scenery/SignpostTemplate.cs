using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The distance signpost: a board on a post, its number on the board, a skull hidden until a post marks the decimation line.</summary>
public static class SignpostTemplate
{
    public const int SortingOrder = 50;

    public static Signpost Create(Transform parent)
    {
        var go = new GameObject("Signpost");
        go.Transform.SetParent(parent, false);
        var sign = go.AddComponent<SpriteRenderer>();
        sign.SortingLayerName = GameSortingLayers.Background;
        sign.SortingOrder = SortingOrder;

        var label = new GameObject("Distance");
        label.Transform.SetParent(go.Transform, false);
        // The board spans art rows 3 to 8 of the 24-row post: its middle is 0.18 units above the centre.
        label.Transform.LocalPosition = new Vector3(-0.01f, 0.18f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Size = 0.13f;
        text.Color = new Color(0.16f, 0.1f, 0.06f);
        text.SortingLayerName = GameSortingLayers.Background;
        text.SortingOrder = SortingOrder + 1;

        var skull = new GameObject("Skull");
        skull.Transform.SetParent(go.Transform, false);
        var skullSprite = skull.AddComponent<SpriteRenderer>();
        skullSprite.Sprite = Resources.Load<Sprite>("Sprites/Battlefield/signpost_skull");
        skullSprite.SortingLayerName = GameSortingLayers.Background;
        skullSprite.SortingOrder = SortingOrder + 1;
        skull.SetActive(false);

        var post = go.AddComponent<Signpost>();
        post.spriteLeft = Resources.Load<Sprite>("Sprites/Battlefield/signpost_left");
        post.spriteRight = Resources.Load<Sprite>("Sprites/Battlefield/signpost_right");
        post._textMesh = text;
        post._spriteRenderer = sign;
        post.skullObject = skull;
        return post;
    }
}
