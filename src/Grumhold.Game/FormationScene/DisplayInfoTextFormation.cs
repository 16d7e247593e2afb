using Grumhold.Engine;

namespace Grumhold.Game.FormationScene;

/// <summary>The hall's spare info line: it stays hidden until something shows it.</summary>
public sealed class DisplayInfoTextFormation : Behaviour
{
    protected override void Awake() => GameObject.SetActive(false);
}
