using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The pointer's mode (normal, sell, disassemble, beer, lock, unequip) in the size and colour the player
/// chose, persistent. A change applies one frame after it is asked for, and of several asked for in one
/// frame the first wins. The hardware size hands the small picture to the system; the others are drawn
/// by the game, tinted as they are drawn, so no tinted copies are ever made.
/// </summary>
public sealed partial class CursorManager : SingleInstance<CursorManager>
{
    /// <summary>The sizes the settings name, in the order of the size index.</summary>
    public static readonly string[] SizeNames = ["hardware", "small", "medium", "large", "huge"];

    public List<UiSpriteRef> normalMouseTextures = Pictures("normal");
    public List<UiSpriteRef> sellMouseTextures = Pictures("sell");
    public List<UiSpriteRef> disassembleMouseTextures = Pictures("disassemble");
    public List<UiSpriteRef> beerMouseTextures = Pictures("beer");
    public List<UiSpriteRef> lockMouseTextures = Pictures("lock");

    private bool _canChange = true;
    private CursorType _currentCursorType = CursorType.Normal;

    // The running engine's: an engine that ends takes its listeners with it.
    private static CursorStatics Statics => EngineState.Current.Get<CursorStatics>();

    /// <summary>Raised with the new mode whenever it changes.</summary>
    public static event Action<CursorType>? OnCursorChanged
    {
        add => Statics.onCursorChanged += value;
        remove => Statics.onCursorChanged -= value;
    }

    /// <summary>The mode; setting a new one announces it at once, its picture follows a frame later.</summary>
    public CursorType CurrentCursorType
    {
        get => _currentCursorType;
        set
        {
            if (_currentCursorType == value)
                return;
            RequestChange(PicturesOf(value), value);
            _currentCursorType = value;
            Statics.onCursorChanged?.Invoke(value);
        }
    }

    /// <summary>Whether a change waits for the next frame.</summary>
    public bool ChangePending => !_canChange;

    protected override bool Persistent => true;

    protected override void Start() => RequestChange(normalMouseTextures, CursorType.Normal);

    public void SetNormalCursor() => RequestChange(normalMouseTextures, CursorType.Normal);

    public void SetSellCursor() => RequestChange(sellMouseTextures, CursorType.Sell);

    public void SetDisassembleCursor() => RequestChange(disassembleMouseTextures, CursorType.Disassemble);

    public void SetBeerCursor() => RequestChange(beerMouseTextures, CursorType.Beer);

    public void SetLockCursor() => RequestChange(lockMouseTextures, CursorType.Lock);

    public void SetUnequipCursor() => RequestChange(normalMouseTextures, CursorType.Unequip);

    /// <summary>The settings' size text as the index into the sizes: anything unknown is the hardware cursor.</summary>
    public static int SizeIndex(string? cursorSize)
    {
        int index = Array.IndexOf(SizeNames, cursorSize);
        return index < 0 ? 0 : index;
    }

    private List<UiSpriteRef> PicturesOf(CursorType type) => type switch
    {
        CursorType.Sell => sellMouseTextures,
        CursorType.Disassemble => disassembleMouseTextures,
        CursorType.Beer => beerMouseTextures,
        CursorType.Lock => lockMouseTextures,
        _ => normalMouseTextures,
    };

    // A request while another waits is dropped.
    private void RequestChange(List<UiSpriteRef> pictures, CursorType type)
    {
        if (!_canChange || !IsActiveAndEnabled)
            return;
        _canChange = false;
        StartCoroutine(ChangeCursor(pictures, type));
    }

    private IEnumerator ChangeCursor(List<UiSpriteRef> pictures, CursorType type)
    {
        yield return null;
        try
        {
            var settings = SaveDataManager.Require().playerSettings;
            int index = SizeIndex(settings.cursorSize);
            if (pictures.Count > 0)
            {
                if (index == 0)
                {
                    UiCursor.SetCursor(pictures[0], Vector2.Zero, CursorMode.Hardware);
                }
                else
                {
                    var picture = pictures[Math.Min(index - 1, pictures.Count - 1)];
                    if (!HtmlColor.TryParse(HtmlColor.HexRgbaOrWhite(settings.cursorColor), out var color))
                        color = Color.White;
                    // The host tints the software cursor as it draws it: white is no tint at all.
                    UiCursor.SetCursor(picture, Vector2.Zero, CursorMode.Software, IsWhite(color) ? null : color);
                }
            }
            if (type != _currentCursorType)
            {
                _currentCursorType = type;
                Statics.onCursorChanged?.Invoke(type);
            }
        }
        finally
        {
            _canChange = true;
        }
    }

    protected override void OnDisable() => _canChange = true;

    private static bool IsWhite(Color c)
    {
        float dr = c.R - 1f, dg = c.G - 1f, db = c.B - 1f, da = c.A - 1f;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    private static List<UiSpriteRef> Pictures(string kind) =>
        [.. new[] { ("small", 32), ("medium", 48), ("large", 64), ("huge", 96) }
            .Select(s => new UiSpriteRef($"Sprites/UI/Cursors/cursor_{kind}_{s.Item1}", s.Item2, s.Item2))];

    private sealed class CursorStatics
    {
        public Action<CursorType>? onCursorChanged;
    }
}
