using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.UI;

/// <summary>
/// Fades and switches off a whole subtree: alphas multiply down nested groups, a non-interactable group makes
/// every widget below it ignore the pointer, and a group that does not block raycasts lets hits fall through.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped != _alpha)
            {
                _alpha = clamped;
                Version++;
                Transform.MarkTreeChanged();
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public int Version { get; private set; }
}
