namespace Hexstone.Framework;

/// <summary>The localization asset cannot be read.</summary>
public sealed class LocalizationAssetException(string message) : Exception(message);
