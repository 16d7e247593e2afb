using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A distance marker along the ground: the distance from the centre on a board pointing away from it,
/// or a skull where units begin to be decimated (except in endless battles, which have no such line).
/// </summary>
public sealed class Signpost : Behaviour
{
    public GameObject? skullObject;
    public Sprite? spriteLeft;
    public Sprite? spriteRight;
    public TextMesh? _textMesh;
    public SpriteRenderer? _spriteRenderer;

    public void SetDistance(int distance)
    {
        if (_textMesh is null)
            return;
        var at = _textMesh.Transform.LocalPosition;
        if (distance < 0)
        {
            at = at with { X = at.X + 0.08f };
            _textMesh.Transform.LocalPosition = at;
        }
        if (_spriteRenderer is not null)
            _spriteRenderer.Sprite = distance < 0 ? spriteLeft : spriteRight;

        int d = Math.Abs(distance);
        bool endless = MainManager.Require().battleType == MainManager.BattleType.Endless;
        if (endless || d < CombatStats.DECIMATE_DISTANCE - 1)
        {
            _textMesh.Text = UIHelpers.NumberToDisplayString(d);
            return;
        }
        _textMesh.Text = "";
        if (skullObject is not null)
        {
            skullObject.SetActive(true);
            skullObject.Transform.LocalPosition = new Vector3(at.X, at.Y, at.Z);
        }
    }
}
