/*
 * Ties a slider, a value label and an apply button together around one whole number, _value.
 * Moving the slider or calling SetValue stores the number and shows it in white; pressing apply
 * raises OnValueApplied with it and turns the label green until a value is next set. The slider
 * and button listeners are attached only while the row is enabled.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Developer.Mobile.CloudSaveTestUi;

/// <summary>One value row of the cloud-save test panel: a slider picks a whole number, the apply button hands it on.</summary>
public sealed class Entry : Behaviour
{
    private static readonly Color Idle = Color.White;
    private static readonly Color Applied = new(0f, 1f, 0f);

    public TextLabel? _output;
    public Slider? _slider;
    public Button? _applyButton;
    public TextLabel? _applyText;
    public int _value;

    /// <summary>Raised with the value when the apply button is pressed; the panel binds a setter here.</summary>
    public event Action<int>? OnValueApplied;

    protected override void OnEnable()
    {
        // Every enable puts the row back to the slider's minimum, or to 0 without a slider.
        SetValue((int)(_slider?.MinValue ?? 0f));
        _slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        _applyButton?.OnClick.AddListener(OnApplyClicked);
    }

    protected override void OnDisable()
    {
        _slider?.OnValueChanged.RemoveListener(OnSliderValueChanged);
        _applyButton?.OnClick.RemoveListener(OnApplyClicked);
    }

    public void SetValue(int value)
    {
        _value = value;
        Show(Idle);
        // Moves the handle without raising the change event, so OnSliderValueChanged does not run
        // again for a value set from code.
        _slider?.SetValueWithoutNotify(value);
    }

    public void OnSliderValueChanged(float value)
    {
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        _value = (int)Math.Round(value, MidpointRounding.ToEven);
        Show(Idle);
    }

    public void OnApplyClicked()
    {
        OnValueApplied?.Invoke(_value);
        Show(Applied);
    }

    public void SetApplyButtonText(string msg)
    {
        if (_applyText is not null)
            _applyText.Text = msg;
    }

    public void SetVisibleElements(bool sliderVisible, bool applyButtonVisible)
    {
        _slider?.GameObject.SetActive(sliderVisible);
        _output?.GameObject.SetActive(sliderVisible);
        _applyButton?.GameObject.SetActive(applyButtonVisible);
    }

    private void Show(Color colour)
    {
        if (_output is null)
            return;
        _output.Text = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _output.Color = colour;
    }
}
