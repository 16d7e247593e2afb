using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The pointer's mode (normal, sell, disassemble ...), persistent. For now it only keeps and announces
/// the mode; the pictures per mode, size and colour come with the cursor art.
/// </summary>
public sealed partial class CursorManager : SingleInstance<CursorManager>
{
    // The running engine's: an engine that ends takes its listeners with it.
    private static CursorStatics Statics => EngineState.Current.Get<CursorStatics>();

    private CursorType _currentCursorType = CursorType.Normal;

    /// <summary>Raised after the mode changed.</summary>
    public static event Action<CursorType>? OnCursorChanged
    {
        add => Statics.onCursorChanged += value;
        remove => Statics.onCursorChanged -= value;
    }

    public CursorType CurrentCursorType
    {
        get => _currentCursorType;
        set
        {
            if (_currentCursorType == value)
                return;
            _currentCursorType = value;
            Statics.onCursorChanged?.Invoke(value);
        }
    }

    protected override bool Persistent => true;

    public void SetNormalCursor() => CurrentCursorType = CursorType.Normal;

    private sealed class CursorStatics
    {
        public Action<CursorType>? onCursorChanged;
    }
}
