using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One floating line in the middle of the view: it grows for half a second, shrinks and rises for two,
/// then fades while it keeps rising. It rides on the main camera, so it stays in view, and it is never
/// drawn wider than the view: on a narrow window the line is drawn smaller instead of running off it.
/// </summary>
public sealed class BattleAnnouncement : Behaviour
{
    public const float DISAPPEAR_TIMER_MAX = 2.5f;

    /// <summary>The share of the view's width a line may fill, leaving a margin at both sides.</summary>
    public const float MaxViewShare = 0.9f;

    /// <summary>Drawing order handed to the next announcement, so newer lines draw above older ones.</summary>
    // Counted per engine: each battle's lines start from the same order.
    private static OrderStatics Statics => EngineState.Current.Get<OrderStatics>();

    public int priority;
    public TextMesh? textMesh;
    public float disappearTimer;
    public float moveYSpeed = 0.5f;

    private string _displayText = "";
    private Color _textColor = Color.White;
    private bool _rising;
    private Camera? _camera;

    /// <summary>A new announcement object with its text.</summary>
    public static BattleAnnouncement Create()
    {
        var go = new GameObject("BattleAnnouncement");
        go.AddComponent<TextMesh>();
        return go.AddComponent<BattleAnnouncement>();
    }

    /// <summary>The text shown, size tag included.</summary>
    public string GetDisplayText() => _displayText;

    public Color GetTextColor() => _textColor;

    protected override void Awake()
    {
        textMesh = GetComponent<TextMesh>();
        _textColor = Color.White;
        if (GameObject.Find("Main Camera") is { } mainCamera)
        {
            var at = mainCamera.Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y + 0.5f, 1f);
            Transform.SetParent(mainCamera.Transform, true);
            _camera = mainCamera.GetComponent<Camera>();
        }
    }

    /// <summary>Sets the text (after the format string), colour and timers; the controller calls it right after creating it.</summary>
    public void SetupAnnouncement(string displayText, Color color, string formatString)
    {
        _displayText = formatString + displayText;
        moveYSpeed = 0.3f;
        disappearTimer = DISAPPEAR_TIMER_MAX;
        _textColor = color;
        Statics.sortingOrder++;
        if (textMesh is null)
            return;
        textMesh.Size = 1f;
        textMesh.Color = color;
        textMesh.SortingOrder = Statics.sortingOrder;
    }

    protected override void Start()
    {
        if (textMesh is not null)
            textMesh.Text = _displayText;
        FitToView();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (disappearTimer > 2f)
        {
            Transform.LocalScale += new Vector3(2f * dt);
        }
        else
        {
            if (disappearTimer > 0f)
                Transform.LocalScale -= new Vector3(0.3f * dt);
            _rising = true;
        }
        if (_rising)
            Transform.Position += new Vector3(0f, moveYSpeed * dt, 0f);
        FitToView();
        disappearTimer -= dt;
        if (disappearTimer >= 0f)
            return;
        _textColor = _textColor.WithAlpha(_textColor.A - 0.5f * dt);
        if (textMesh is not null)
            textMesh.Color = _textColor;
        if (_textColor.A < 0f)
            Destroy(GameObject);
    }

    // The window may change its size or aspect while the line is shown.
    private void FitToView()
    {
        if (textMesh is not null && _camera is not null)
            textMesh.MaxWidth = _camera.ViewWidth * MaxViewShare;
    }

    private sealed class OrderStatics
    {
        public int sortingOrder;
    }
}
