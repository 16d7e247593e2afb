using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>A list that opens at its top, also after new content was laid out in it.</summary>
public sealed class ScrollToTop : Behaviour
{
    public ScrollRect? scrollRect;

    protected override void Start()
    {
        scrollRect = GameObject.GetComponent<ScrollRect>();
        ScrollToTopOfContent();
    }

    protected override void OnEnable() => StartCoroutine(ScrollToTopAfterLayoutRebuild());

    public void ScrollToTopOfContent()
    {
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = 1f;
    }

    // Two frames, so the layout of content added with the list is built first.
    private IEnumerator ScrollToTopAfterLayoutRebuild()
    {
        yield return null;
        yield return null;
        ScrollToTopOfContent();
    }
}
