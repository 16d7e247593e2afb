using Grumhold.Engine.Input;

namespace Grumhold.Engine;

/// <summary>
/// What a game tells its engine about itself when it creates it: the names of its physics layers and
/// which of them touch, its sorting layers in drawing order, its input actions with their bindings and
/// the ones the event system navigates with, and the password its save files are encoded with. The
/// engine keeps only the mechanisms; a new layer, sorting layer or hotkey is a change in the game.
/// </summary>
public sealed class ProjectSettings
{
    /// <param name="layerNames">Physics layer index to name; indices are 0..<see cref="LayerMask.MaxLayers"/> − 1.</param>
    /// <param name="collisionMatrix">Builds which layers touch; each physics world gets a fresh one it may change.</param>
    /// <param name="sortingLayers">Sorting layer names, first drawn first; must hold <see cref="SortingLayers.Default"/>.</param>
    /// <param name="inputMap">Builds the actions and their bindings; each input state gets a fresh map.</param>
    /// <param name="uiActions">The actions the event system moves, submits and cancels with.</param>
    /// <param name="savePassword">The encoding password of the save files; never logged or shown.</param>
    public ProjectSettings(IReadOnlyDictionary<int, string> layerNames, Func<CollisionMatrix> collisionMatrix,
        IReadOnlyList<string> sortingLayers, Func<InputMap> inputMap, UiActions uiActions, string savePassword)
    {
        ArgumentNullException.ThrowIfNull(collisionMatrix);
        ArgumentNullException.ThrowIfNull(inputMap);
        ArgumentException.ThrowIfNullOrEmpty(savePassword);
        Layers = new PhysicsLayerTable(layerNames);
        SortingLayers = new SortingLayerTable(sortingLayers);
        CreateCollisionMatrix = collisionMatrix;
        CreateInputMap = inputMap;
        UiActions = uiActions;
        SavePassword = savePassword;
    }

    /// <summary>The settings of the engine running on this thread.</summary>
    public static ProjectSettings Current => EngineCore.RequireCurrent().Settings;

    public PhysicsLayerTable Layers { get; }

    public SortingLayerTable SortingLayers { get; }

    public Func<CollisionMatrix> CreateCollisionMatrix { get; }

    public Func<InputMap> CreateInputMap { get; }

    public UiActions UiActions { get; }

    public string SavePassword { get; }
}
