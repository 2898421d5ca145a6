namespace Hexstone.Framework;

/// <summary>An enciphered text that cannot be read back: damaged, tampered with, or written under another key.</summary>
public sealed class SaveCipherException(string message) : Exception(message);
