/*
 * Keeps a chosen index into Options and builds a pop-up list of buttons for picking another. Show
 * creates a blocker and a list under the root canvas, fills the list through CreateItem and claims
 * the keyboard; Hide destroys both, releases the keyboard and hands the selection back. An entry's
 * click runs Choose, which hides the list and then sets Value. Value and SetValueWithoutNotify
 * share Set, which clamps the index and updates the caption. The list is built anew at each
 * opening, so later changes to Options appear only in the next one.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A choice among options. A click or a submit opens a list below it, on top of everything (with a
/// screen-wide blocker behind it that closes it); the current option is selected, so the keyboard and
/// the gamepad move through the entries; submit or a click picks one, cancel or a click outside closes
/// the list. While open it owns the keyboard.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private readonly List<Button> items = [];
    private int value;
    private GameObject? list;
    private GameObject? blocker;

    /// <summary>
    /// Can be edited directly, but the caption then stays as it was until RefreshShownValue is
    /// called.
    /// </summary>
    public List<DropdownOption> Options { get; } = [];

    public TextLabel? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>
    /// Also sets the list's full height and the scroll sensitivity, and is read when the list
    /// opens.
    /// </summary>
    public float ItemHeight { get; set; } = 40f;

    public float ItemFontSize { get; set; } = 24f;

    public Color ListColor { get; set; } = new(0.12f, 0.13f, 0.17f, 0.97f);

    public Color ItemColor { get; set; } = new(0.2f, 0.22f, 0.28f);

    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>
    /// The tallest the open list grows; more options than fit scroll inside it (the wheel, a drag, or
    /// a game's helper that follows the keys' selection).
    /// </summary>
    public float MaxListHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Raised for each entry of the list as it opens, so a game can give its entries more behaviour.</summary>
    public event Action<Button>? ItemCreated;

    /// <summary>The open list's scroll view when its options outgrow <see cref="MaxListHeight"/>; none otherwise.</summary>
    public ScrollRect? ListScroll { get; private set; }

    /// <summary>Drawing order of the open list; above every screen canvas.</summary>
    public int ListSortingOrder { get; set; } = 30000;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// A list destroyed from outside, for example along with its canvas, counts as closed.
    /// </summary>
    public bool IsExpanded => list is { IsDestroyed: false };

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The open list's entries, in option order (empty while closed).</summary>
    public IReadOnlyList<Button> Items => items;

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options.AddRange(options.Select(o => new DropdownOption(o)));
        RefreshShownValue();
    }

    /// <summary>
    /// Puts the index back to 0 without raising OnValueChanged, even when another option was
    /// chosen.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options may have shrunk since the index was set; an index out of range shows an empty
        // caption and no picture.
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is { IsDestroyed: false } caption)
            caption.Text = option?.Text ?? "";
        if (CaptionImage is { IsDestroyed: false } image)
        {
            image.Sprite = option?.Image;
            // Switched off when the option has no picture, so that no empty image is drawn.
            image.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left)
            Show();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    public void Show()
    {
        // Nothing opens when a list is already open, the dropdown can't be used, there are no
        // options, or no canvas is found above it.
        if (IsExpanded || !IsActive() || !IsInteractable() || Options.Count == 0 || Canvas() is not { } root)
            return;
        // One step below the list, 29999 by default, so it covers the other canvases but leaves
        // the entries clickable.
        blocker = Layer("Blocker", root, ListSortingOrder - 1);
        var blockerRect = blocker.GetComponent<RectTransform>()!;
        blockerRect.Stretch();
        var blockerImage = blocker.AddComponent<Image>();
        // Transparent: the image is there to receive the click that closes the list.
        blockerImage.Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        list = Layer("Dropdown List", root, ListSortingOrder);
        var listRect = list.GetComponent<RectTransform>()!;
        var corners = RectTransform.GetWorldCorners();
        // The corners are converted to the root canvas's space because the list is a child of that
        // canvas, not of the dropdown.
        var localTopLeft = root.Transform.InverseTransformPoint(corners[0]);
        var localTopRight = root.Transform.InverseTransformPoint(corners[3]);
        // With both anchors on one point the size is given directly by SizeDelta, and the top-left
        // pivot makes the list grow right and down from the position set below.
        listRect.AnchorMin = listRect.AnchorMax = new Vector2(0.5f, 0.5f);
        listRect.Pivot = new Vector2(0f, 1f);
        float fullHeight = ItemHeight * Options.Count;
        // Ten options of height 40 need 400: with a limit of 200 the list is 200 high and scrolls,
        // with a limit of 400 it just fits and does not.
        bool scrolls = fullHeight > MaxListHeight;
        listRect.SizeDelta = new Vector2(localTopRight.X - localTopLeft.X, scrolls ? MaxListHeight : fullHeight);
        listRect.Transform.LocalPosition = new Vector3(localTopLeft.X, localTopLeft.Y, 0f);
        list.AddComponent<Image>().Color = ListColor;
        var itemsRect = scrolls ? ScrollingContent(list, listRect) : listRect;
        var column = itemsRect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        items.Clear();
        for (int i = 0; i < Options.Count; i++)
            items.Add(CreateItem(i, itemsRect));
        // Runs after all entries exist, since each links to its neighbours. The remainder wraps
        // the ends: of three entries, up from 0 gives (0 + 3 - 1) % 3 = 2 and down from 2 gives 0.
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnUp = items[(i + items.Count - 1) % items.Count],
                SelectOnDown = items[(i + 1) % items.Count],
            };
        }
        // Lays the entries out now, so they have their places before ItemCreated handlers run and
        // one is selected.
        LayoutRebuilder.ForceRebuildLayoutImmediate(itemsRect);
        foreach (var item in items)
            ItemCreated?.Invoke(item);
        EventSystem.Current?.ClaimKeyboard(this);
        // Clamped because Options can be edited directly, leaving the index past the last entry.
        var current = items[Math.Clamp(value, 0, items.Count - 1)];
        // Skipped while the event system is in the middle of another selection change.
        if (EventSystem.Current is { AlreadySelecting: false } es)
            es.SetSelectedGameObject(current.GameObject);
    }

    public void Hide()
    {
        // Makes repeated calls harmless: with nothing open, neither the keyboard nor the selection
        // is touched.
        if (list is null && blocker is null)
            return;
        if (list is { IsDestroyed: false })
        {
            // Switched off before being destroyed, so it stops taking part at once.
            list.SetActive(false);
            Destroy(list);
        }
        if (blocker is { IsDestroyed: false })
        {
            blocker.SetActive(false);
            Destroy(blocker);
        }
        list = null;
        blocker = null;
        ListScroll = null;
        items.Clear();
        EventSystem.Current?.ReleaseKeyboard(this);
        // The selection returns to the dropdown only if it is still active, as Hide also runs when
        // it is disabled.
        if (IsActive() && EventSystem.Current is { AlreadySelecting: false } es)
            es.SetSelectedGameObject(GameObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // Closes first, because the list and blocker hang under the root canvas and would outlive
        // a disabled dropdown.
        Hide();
        base.OnDisable();
    }

    // A clipped view with the entries on a content strip that grows downwards from the top.
    private RectTransform ScrollingContent(GameObject list, RectTransform listRect)
    {
        list.AddComponent<RectMask>();
        var contentObject = new GameObject("Content");
        var content = contentObject.AddComponent<RectTransform>();
        contentObject.Transform.SetParent(listRect.Transform, false);
        // Anchored along the whole top edge, so a SizeDelta width of 0 means as wide as the list.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, ItemHeight * Options.Count);
        // Lets the height follow the entries' preferred heights once the layout runs.
        contentObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The list itself is the viewport, and its RectMask clips the strip.
        scroll.Viewport = listRect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = ItemHeight;
        ListScroll = scroll;
        return content;
    }

    private Button CreateItem(int index, RectTransform parent)
    {
        var obj = new GameObject($"Item {index}: {Options[index].Text}");
        var rt = obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<LayoutElement>().PreferredHeight = ItemHeight;
        obj.AddComponent<Image>().Color = ItemColor;
        var button = obj.AddComponent<Button>();
        int chosen = index;
        button.OnClick.AddListener(() => Choose(chosen));
        var item = obj.AddComponent<DropdownItem>();
        // While the list is open the selection is on an entry, so cancel arrives there and is
        // passed on through Owner.
        item.Owner = this;
        item.Index = index;

        var labelObject = new GameObject("Label");
        var labelRect = labelObject.AddComponent<RectTransform>();
        labelObject.Transform.SetParent(rt.Transform, false);
        labelRect.Stretch();
        // Leaves a left margin of 12 before the text.
        labelRect.OffsetMin = new Vector2(12f, 0f);
        var label = labelObject.AddComponent<TextLabel>();
        label.Text = Options[index].Text;
        label.FontSize = ItemFontSize;
        label.Color = ItemTextColor;
        label.VerticalAlignment = VerticalTextAlign.Middle;
        // Lets the pointer hit the entry's own image instead of its text.
        label.RaycastTarget = false;
        return button;
    }

    private void Choose(int index)
    {
        // Closed before the value changes, so OnValueChanged listeners find the list gone and may
        // open it again.
        Hide();
        Value = index;
    }

    /// <summary>
    /// Takes the root rather than the nearest canvas, so the list is not placed inside a nested
    /// one.
    /// </summary>
    private Canvas? Canvas() => GameObject.GetComponentInParent<Canvas>()?.RootCanvas;

    private static GameObject Layer(string name, Canvas root, int order)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(root.Transform, false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return obj;
    }

    private void Set(int input, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; without options the index is 0.
        int v = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);
        if (v == value)
        {
            // The index is the same, but the option behind it may have changed, so the caption is
            // refreshed without an event.
            RefreshShownValue();
            return;
        }
        value = v;
        RefreshShownValue();
        // Raised last, so listeners see the new index and caption.
        if (notify)
            OnValueChanged.Invoke(v);
    }
}
