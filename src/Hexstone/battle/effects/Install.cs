using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Animation;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Effects;

/// <summary>
/// An area or object a hero places in the enemies' way. A boss skill can remove it: it then shows its removal look
/// for a second, ignoring new contacts, and goes back to its pool.
/// </summary>
public class Install : Component
{
    private const float RemoveSeconds = 1f;

    protected bool isRemoving;

    /// <summary>The sprite that changes its look while the install is removed.</summary>
    [OptionalWire]
    public SpriteRenderer? InstallSprite { get; set; }

    public Color OriginColor { get; set; } = Color.White;

    /// <summary>The tint standing in for the removal material.</summary>
    public Color RemoveColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.6f);

    // An install without a picture or a removal clip skips those steps of its removal.
    [OptionalWire]
    public Animator? RemoveAnimator { get; set; }

    public bool IsRemoving => isRemoving;

    public virtual void Remove()
    {
        StopAllRoutines();
        StartRoutine(RemoveRoutine());
    }

    public void ResetInstall()
    {
        isRemoving = false;
        SetRemoveMaterial(false);
        if (RemoveAnimator is not null)
        {
            RemoveAnimator.Enabled = false;
        }
    }

    public void SetRemoveMaterial(bool removing)
    {
        if (InstallSprite is not null)
        {
            InstallSprite.Color = removing ? RemoveColor : OriginColor;
        }
    }

    protected IEnumerator RemoveRoutine()
    {
        isRemoving = true;
        SetRemoveMaterial(true);
        if (RemoveAnimator is not null)
        {
            RemoveAnimator.Enabled = true;
        }

        yield return new WaitForSeconds(RemoveSeconds);
        GameObject.SetActive(false);
    }
}
