/*
 * Carries one named value whose kind is fixed by the constructor used: it sets one flag and the
 * matching value, and the other values keep their defaults, so read the flag first.
 */
namespace Hexstone.Profile;

/// <summary>One analytics parameter: a name with a text, integer or floating-point value.</summary>
public sealed class AnalyticsParam
{
    public AnalyticsParam(string name, string value) => (Name, StringValue, IsString) = (name, value, true);

    /// <summary>
    /// An int argument binds here rather than to the double overload.
    /// </summary>
    public AnalyticsParam(string name, long value) => (Name, LongValue, IsLong) = (name, value, true);

    public AnalyticsParam(string name, double value) => (Name, DoubleValue, IsDouble) = (name, value, true);

    public string Name { get; }

    public string? StringValue { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    public bool IsString { get; }

    public bool IsLong { get; }

    public bool IsDouble { get; }
}
