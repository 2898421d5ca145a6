using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>One icon of a unit's status row: shown, hidden, or re-triggered when shown again.</summary>
public class StatusObject : Component
{
    /// <summary>What the icon shows; switching it on restarts whatever it animates.</summary>
    public GameObject? Content { get; set; }

    protected bool isVisible;

    public bool IsVisible() => isVisible;

    public virtual void SetVisible(bool visible)
    {
        if (isVisible && visible)
        {
            _ = ReactAsync();
        }
        else
        {
            Content?.SetActive(visible);
        }

        isVisible = visible;
    }

    /// <summary>A value for the icon to show; the plain icon shows none.</summary>
    public virtual void SetValue(float value)
    {
    }

    // Not a routine: the content may be this icon's own object, and switching it off would end a routine with it.
    private async Task ReactAsync()
    {
        try
        {
            Content?.SetActive(false);
            await GameTask.NextFrame(DestroyCancellationToken);
            Content?.SetActive(true);
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }
}
