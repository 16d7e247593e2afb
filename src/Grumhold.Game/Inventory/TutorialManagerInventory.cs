using Grumhold.Engine;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The inventory screen's tutorial manager: it exists only while that scene is loaded, so until the
/// screen is built <see cref="SingleInstance{T}.Instance"/> is none and callers skip it.
/// </summary>
public sealed class TutorialManagerInventory : SingleInstance<TutorialManagerInventory>
{
}
