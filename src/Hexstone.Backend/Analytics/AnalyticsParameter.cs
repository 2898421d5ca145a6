namespace Hexstone.Backend.Analytics;

/// <summary>One typed event parameter: a text, a 64-bit integer or a floating-point number.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, double value)
        : this(name, double.IsFinite(value) ? (object)value : throw new ArgumentOutOfRangeException(nameof(value), "Not a finite number.")) { }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }
}
