using Hexstone.Backend.Settings;

namespace Hexstone.Framework.Startup;

/// <summary>What start-up reads from disk before the load scene can show: the two settings files and the registry.</summary>
public sealed record StartupFiles(SaveCipherSettings Cipher, BackendSettings Backend, GameDataRead GameData);
