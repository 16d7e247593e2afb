using Grumhold.Engine;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The rune circle screen, as far as leaving it asks: its runes are saved first.</summary>
public sealed class RuneCircle : Behaviour
{
    /// <summary>The slots passed to each save, in order.</summary>
    public List<int> Saves { get; } = [];

    public static RuneCircle? Instance => GameObject.FindObjectOfType<RuneCircle>();

    public void SaveRunes(int slot) => Saves.Add(slot);
}
