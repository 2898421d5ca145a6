using Hexstone.Engine;

namespace Hexstone.Battle.Effects;

/// <summary>One icon of a unit's status row: shown, hidden, or re-triggered when shown again.</summary>
public class StatusObject : Component
{
    /// <summary>What the icon shows; switching it on restarts whatever it animates.</summary>
    public GameObject? Content { get; set; }

    protected bool isVisible;

    private Action? reshow;

    public bool IsVisible() => isVisible;

    public virtual void SetVisible(bool visible)
    {
        if (isVisible && visible)
        {
            React();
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

    // Off now and on again next frame. Not a routine: the content may be this icon's own object, and switching it
    // off would end a routine with it.
    private void React()
    {
        Content?.SetActive(false);
        MainThread.PostNextFrame(reshow ??= Reshow);
    }

    private void Reshow()
    {
        if (!IsDestroyed)
        {
            Content?.SetActive(true);
        }
    }
}
