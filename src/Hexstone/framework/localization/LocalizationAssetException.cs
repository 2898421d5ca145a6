namespace Hexstone.Framework.Localization;

/// <summary>The localization asset cannot be read.</summary>
public sealed class LocalizationAssetException(string message) : Exception(message);
