using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// Links in a rich-text label: the link under the pointer takes the hover colour, and a click opens its
/// id as a web address. Links open only through the platform's link opener, which takes absolute http
/// and https addresses and refuses (and logs) anything else, so a text can never start a program or
/// open a local file.
/// </summary>
public sealed class OnHoverTMP : Behaviour, IPointerClickHandler
{
    public bool doesColorChangeOnHover = true;
    public Color hoverColor = new(0.23529412f, 0.47058824f, 1f, 1f);
    public TextLabel? pTextMeshPro;
    public Canvas? pCanvas;
    public object? pCamera;
    public int pCurrentLink = -1;

    /// <summary>The colours the highlighted link had before (none: its own).</summary>
    public readonly List<Color?> pOriginalVertexColors = [];

    public bool isLinkHighlighted => pCurrentLink != -1;

    protected override void Awake()
    {
        pTextMeshPro = GameObject.GetComponent<TextLabel>();
        pCanvas = GameObject.GetComponentInParent<Canvas>();
        pCamera = pCanvas is null || pCanvas.RootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : pCanvas.RootCanvas.WorldCamera;
    }

    protected override void LateUpdate()
    {
        if (pTextMeshPro is null)
            return;
        var pointer = Engine.Input.Input.MousePosition;
        int found = RectTransformUtility.RectangleContainsScreenPoint(pTextMeshPro.RectTransform, pointer, pCamera)
            ? pTextMeshPro.FindIntersectingLink(pointer, pCamera)
            : -1;
        if (isLinkHighlighted && found != pCurrentLink)
        {
            RestoreLink(pCurrentLink);
            pCurrentLink = -1;
        }
        if (found != -1 && found != pCurrentLink)
        {
            pCurrentLink = found;
            if (doesColorChangeOnHover)
                ColourLink(found);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (pTextMeshPro is null)
            return;
        int index = pTextMeshPro.FindIntersectingLink(eventData.Position, pCamera);
        if (index >= 0 && index < pTextMeshPro.Links.Count)
            PlatformServices.Links.Open(pTextMeshPro.Links[index].Id);
    }

    private void ColourLink(int index)
    {
        pOriginalVertexColors.Clear();
        pOriginalVertexColors.Add(null);
        pTextMeshPro!.SetLinkColor(index, hoverColor);
    }

    private void RestoreLink(int index)
    {
        pTextMeshPro!.SetLinkColor(index, pOriginalVertexColors.Count > 0 ? pOriginalVertexColors[0] : null);
        pOriginalVertexColors.Clear();
    }
}
