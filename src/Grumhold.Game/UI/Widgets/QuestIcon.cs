using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// An icon that reports the daily quests: a green "!" and outline when a finished quest's reward waits,
/// a yellow "?" while a quest is open, nothing when all are done and collected. The quests are read when
/// the icon is shown; otherwise the outline only follows the pointer.
/// </summary>
public sealed class QuestIcon : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color RewardWaitingColor = Color.Green;
    public static readonly Color OpenColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public const string RewardWaitingText = "<color=green>!</color>";
    public const string OpenText = "<color=yellow>?</color>";

    public Color outlineColor = new(0.5f, 0f, 1f, 1f);
    public bool overrideColor;
    public TextLabel? indicatorText;
    private UiMaterial? _outlineMaterial;
    private UiMaterial? _origMaterial;
    private Image? _image;
    private bool _keepOutlineActive;

    public UiMaterial? OutlineMaterial => _outlineMaterial;

    protected override void Awake()
    {
        _image = GameObject.GetComponent<Image>();
        _origMaterial = _image?.Material;
        _outlineMaterial = UiMaterials.Load(SpriteOutlineProperties.MaterialPath);
        if (!overrideColor)
            outlineColor = Color.White;
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, outlineColor);
    }

    protected override void OnEnable()
    {
        indicatorText?.GameObject.SetActive(false);
        int status = Status(QuestManager.Require().currentQuests.Values);
        if (status == 0)
            return;
        SetOutlineColor(status == 2 ? RewardWaitingColor : OpenColor);
        if (indicatorText is not null)
        {
            indicatorText.GameObject.SetActive(true);
            indicatorText.Text = status == 2 ? RewardWaitingText : OpenText;
        }
        if (_image is not null)
            _image.Material = _outlineMaterial;
        _keepOutlineActive = true;
    }

    protected override void OnDisable()
    {
        if (_image is not null)
            _image.Material = _origMaterial;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!_keepOutlineActive && _image is not null)
            _image.Material = _outlineMaterial;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Moving onto a child of the icon is still over it.
        if (_keepOutlineActive || _image is null || eventData.Hovered.Contains(GameObject))
            return;
        _image.Material = _origMaterial;
    }

    /// <summary>Reads the quests again, as showing the icon does: after they changed while it was shown.</summary>
    public void Refresh()
    {
        _keepOutlineActive = false;
        if (_image is not null)
            _image.Material = _origMaterial;
        if (GameObject.ActiveInHierarchy)
            OnEnable();
    }

    public void SetOutlineColor(Color color) => _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, color);

    /// <summary>2 when a finished quest's reward waits, 1 while one is open (or a slot is empty), 0 when all are collected or there are none.</summary>
    public static int Status(IEnumerable<Quest?> quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        int status = 0;
        foreach (var quest in quests)
        {
            int score = quest is null || !quest.IsComplete() ? 1 : quest.rewardCollected ? 0 : 2;
            status = Math.Max(status, score);
        }
        return status;
    }
}
