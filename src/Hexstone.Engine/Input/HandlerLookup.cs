namespace Hexstone.Engine;

/// <summary>Finds the first live component of a handler type on an object or, failing that, up its parents.</summary>
internal static class HandlerLookup
{
    public static T? Find<T>(GameObject? start) where T : class
    {
        for (var transform = start?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    public static GameObject? OwnerOf(object? handler) => (handler as Component)?.GameObject;

    public static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };
}
