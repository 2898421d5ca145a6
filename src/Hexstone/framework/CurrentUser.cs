namespace Hexstone.Framework;

/// <summary>
/// Where the signed-in account's id comes from. The database front points it at the authentication wrapper when it
/// starts; before that there is no user.
/// </summary>
public static class CurrentUser
{
    private static Func<string?> source = static () => null;

    public static string? Id => Volatile.Read(ref source)();

    public static void Use(Func<string?> userIdSource)
    {
        ArgumentNullException.ThrowIfNull(userIdSource);
        Volatile.Write(ref source, userIdSource);
    }
}
