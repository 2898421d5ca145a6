using Hexstone.Framework.Data;

namespace Hexstone.Framework.Startup;

/// <summary>The indexed registry, or why it could not be read.</summary>
public sealed record GameDataRead(GlobalDataManager? Data, string? Error);
