using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;

namespace Hexstone.Lobby.Shell;

/// <summary>
/// The cover that takes the player from the lobby into the Wave battle: it closes a dimming mask over the screen
/// around a target, loads the battle, tells it where its camera starts and opens again, then removes itself.
/// </summary>
public class UIManager_LoadInGame : Component
{
    public const float OpenSize = 5000f;
    public const float DimSeconds = 0.2f;
    public const float HoldSeconds = 0.5f;
    public const float StepSeconds = 0.1f;

    private bool isLoaded;

    /// <summary>Where the target is held above the cover during the transition.</summary>
    public Transform? CenterParentTrans { get; set; }

    public RectTransform? DimTrans { get; set; }

    public GameObject? CoverObj { get; set; }

    /// <summary>Covers the screen around <paramref name="target"/>, which stays visible, and moves to the Wave battle.</summary>
    public void PlayTransition(Transform target) => StartRoutine(Transition(target));

    protected override void Start()
    {
        CoverObj?.SetActive(false);
        if (DimTrans is { } dim)
        {
            dim.SizeDelta = new Vector2(OpenSize);
            dim.GameObject.SetActive(false);
        }
    }

    private IEnumerator Transition(Transform target)
    {
        GameObject.DontDestroyOnLoad(GameObject);
        CoverObj?.SetActive(true);
        DimTrans?.GameObject.SetActive(true);
        target.SetParent(CenterParentTrans);
        ResizeDim(Vector2.Zero);
        yield return new WaitForSeconds(HoldSeconds);
        isLoaded = false;
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.InGame_Wave, () => isLoaded = true);
        yield return new WaitUntil(() => isLoaded);
        ResizeDim(new Vector2(OpenSize));
        var position = target.Position;
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.SetInGameCameraFirstPos, this, new Vector3(position, 0f));
        yield return new WaitForSeconds(StepSeconds);
        target.GameObject.SetActive(false);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoad, this, null);
        yield return new WaitForSeconds(StepSeconds);
        GameObject.Destroy(GameObject);
    }

    private void ResizeDim(Vector2 size)
    {
        if (DimTrans is not { } dim)
        {
            return;
        }

        Tween.KillTweensOf(dim);
        Tween.To(() => dim.SizeDelta, value => dim.SizeDelta = value, size, DimSeconds).SetTarget(dim);
    }
}
