/*
 * Holds one picked-up item and draws its icon at the pointer; Take fills the hand or, given null,
 * empties it.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Developer.Samples;

/// <summary>The sample's hand slot: the item picked up follows the pointer until a slot takes it.</summary>
public sealed class UiSampleHand : Behaviour
{
    private Image? picture;

    public Item? Held { get; private set; }

    public void Take(Item? item)
    {
        // Held is set even without an Image, so the hand still carries the item when nothing can
        // be drawn.
        Held = item;
        if (picture is null)
            return;
        picture.Enabled = item is not null;
        if (item is not null)
            picture.Sprite = ItemIcons.Sprite(item);
    }

    protected override void Awake()
    {
        picture = GameObject.GetComponent<Image>();
        if (picture is not null)
            picture.Enabled = false;
    }

    protected override void LateUpdate()
    {
        // The pointer's coordinates are used as the position without conversion.
        var at = Input.MousePosition;
        Transform.Position = new Vector3(at.X, at.Y, 0f);
    }
}
