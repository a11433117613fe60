namespace Engine;

/// <summary>A bar showing a value between two bounds (a health or experience bar); the player does not drag it.</summary>
public sealed class Slider : Behaviour
{
    [Serialized] private float _minValue;
    [Serialized] private float _maxValue = 1f;
    [Serialized] private float _value;
    [Serialized] private RectTransform? _fillRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set { _minValue = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, notify: true); }
    }

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    /// <summary>Stretched from the left edge to the value (AnchorMin.X = 0, AnchorMax.X = the normalised value).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateFill(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void ResetForReuse() => OnValueChanged.RemoveAllListeners();

    protected override void OnEnable() => UpdateFill();

    private void Set(float input, bool notify)
    {
        var value = Clamp(input);
        if (value == _value)
        {
            UpdateFill();
            return;
        }
        _value = value;
        UpdateFill();
        if (notify) OnValueChanged.Invoke(value);
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) return _minValue;
        var lo = Math.Min(_minValue, _maxValue);
        var hi = Math.Max(_minValue, _maxValue);
        return Math.Clamp(v, lo, hi);
    }

    private void UpdateFill()
    {
        var fill = _fillRect;
        if (!fill.Exists()) return;
        fill.AnchorMin = fill.AnchorMin with { X = 0f };
        fill.AnchorMax = fill.AnchorMax with { X = NormalizedValue };
    }
}
