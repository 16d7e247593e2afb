using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// The input that game code reads, a thin front for the running engine's <see cref="InputState"/>. The
/// frame loop calls <see cref="BeginFrame"/> once per frame; tests may put in a fresh state.
/// </summary>
public static class Input
{
    /// <summary>The engine's own, so tests running side by side (or one after another) keep their own input.</summary>
    public static InputState Current
    {
        get => EngineState.Current.GetOrAdd(static () => new InputState(ProjectSettings.Current.CreateInputMap()));
        set => EngineState.Current.Set(value);
    }

    public static void BeginFrame(InputFrame frame) => Current.BeginFrame(frame);

    public static InputPlayer Player => Current.Player;

    public static Controller? LastActiveController => Current.LastActiveController;

    public static bool GetKey(KeyCode key) => Current.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Current.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Current.GetKeyUp(key);

    public static bool AnyKey => Current.AnyKey;

    public static bool AnyKeyDown => Current.AnyKeyDown;

    public static Vector2 MousePosition => Current.MousePosition;

    public static Vector2 MouseScrollDelta => Current.MouseScrollDelta;

    public static bool GetMouseButton(int button) => Current.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Current.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Current.GetMouseButtonUp(button);

    public static bool TouchSupported => Current.TouchSupported;

    public static int TouchCount => Current.TouchCount;

    public static Touch GetTouch(int index) => Current.GetTouch(index);
}
