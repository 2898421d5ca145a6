using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The battle's camera rig: it carries the camera as a child, keeps the board's width on every screen, lines the
/// stone up with a screen height, glides into the play view, zooms out for a falling turret and shakes on impacts.
/// </summary>
public class CameraController : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const float GlideSeconds = 0.7f;
    public const float ZoomSeconds = 0.3f;
    public const float ShakeSeconds = 0.2f;

    /// <summary>Scene setting: the rig's position in the play view, where every shake starts and ends.</summary>
    public Vector2 AfterCameraPos { get; set; }

    /// <summary>Scene setting, as are the other sizes: half-heights at the reference aspect.</summary>
    public float BeforeCameraSize { get; set; } = 10f;

    public float AfterCameraSize { get; set; } = 10f;

    public float FarCameraSize { get; set; } = 12f;

    /// <summary>Scene setting: the child camera.</summary>
    public Camera2D? Camera { get; set; }

    /// <summary>
    /// The camera's half-height for a size setting: the setting holds at 1080:1920, and other screens keep the same
    /// visible width, showing more or less height.
    /// </summary>
    public static float HalfHeightFor(float size, Vector2 screen) =>
        size * ReferenceWidth / ReferenceHeight / (screen.X / screen.Y);

    /// <summary>Moves the rig up or down so that the stone shows at the screen point's height.</summary>
    public void AlignStoneToScreenPoint(Vector2 screenPoint)
    {
        if (Camera is null || ManagerTable.GetHeroManager()?.GetStone()?.GetContentTransform() is not { } stone)
        {
            return;
        }

        var point = Camera.ViewToWorldPoint(screenPoint, RenderSystem.Current.ViewSize);
        Transform.Position += new Vector2(0f, stone.Position.Y - point.Y);
    }

    public void MoveToPlayView()
    {
        Transform.KillTweens();
        Transform.TweenMove(AfterCameraPos, GlideSeconds).SetEase(Ease.OutBack);
        ZoomTo(AfterCameraSize, GlideSeconds);
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ChapterStart);
    }

    /// <summary>Shakes from the play position on real time, so a slowed or paused game still shakes.</summary>
    public void Shake(float strength)
    {
        Transform.KillTweens();
        Transform.Position = AfterCameraPos;
        Transform.TweenShakePosition(ShakeSeconds, strength, vibrato: 25, randomness: 90f, snapping: false, fadeOut: true)
            .SetUnscaledTime();
    }

    public void ZoomToFar() => ZoomTo(FarCameraSize, ZoomSeconds);

    public void ZoomToPlay() => ZoomTo(AfterCameraSize, ZoomSeconds);

    protected override void Start()
    {
        if (Camera is not null)
        {
            Camera.OrthographicSize = HalfHeightFor(BeforeCameraSize, RenderSystem.Current.ViewSize);
        }
    }

    private void ZoomTo(float size, float seconds)
    {
        if (Camera is not { } camera)
        {
            return;
        }

        camera.KillTweens();
        Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, HalfHeightFor(size, RenderSystem.Current.ViewSize), seconds)
            .SetEase(Ease.OutBack)
            .SetTarget(camera);
    }
}
