/*
 * Groups the three upgrade rows and plays the effects that go with them. Refreshes go through
 * GetRow, which maps an upgrade type to its row, and skip rows that are not assigned. The summon
 * icon's flight is a chain: FlySummonIcon moves the travelling icon to the home icon, and its
 * arrival punches the home icon, hides the traveller and plays a sound.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Ui;

namespace Hexstone.Progression.Sockets;

/// <summary>The three upgrade rows of the Socket tab, the merge-up effect and the summon icon that flies home.</summary>
public sealed class SocketUpgradePanel : Component
{
    public SocketUpgradeElement? CreateSocketElement { get; set; }

    public SocketUpgradeElement? MergeUpElement { get; set; }

    public SocketUpgradeElement? StartSummonElement { get; set; }

    public GameObject? MergeUpParticle { get; set; }

    public RectTransform? SummonIconTrans { get; set; }

    public RectTransform? MoveSummonIconTrans { get; set; }

    /// <summary>
    /// A value outside the named types also falls through to the start summon row.
    /// </summary>
    public SocketUpgradeElement? GetRow(SocketUpgradeType type) => type switch
    {
        SocketUpgradeType.CreateSocket => CreateSocketElement,
        SocketUpgradeType.MergeUp => MergeUpElement,
        _ => StartSummonElement,
    };

    /// <summary>
    /// OfType drops unassigned rows, so callers can loop without null checks.
    /// </summary>
    public IEnumerable<SocketUpgradeElement> Rows() =>
        new[] { CreateSocketElement, MergeUpElement, StartSummonElement }.OfType<SocketUpgradeElement>();

    public void RefreshRow(SocketUpgradeType type)
    {
        GetRow(type)?.RefreshButton();
        GetRow(type)?.RefreshValues();
    }

    public void RefreshAll()
    {
        RefreshRow(SocketUpgradeType.CreateSocket);
        RefreshRow(SocketUpgradeType.MergeUp);
        RefreshRow(SocketUpgradeType.StartSummon);
    }

    /// <summary>
    /// Hides the travelling icon without stopping its tweens; FlySummonIcon does that before it
    /// starts a new flight.
    /// </summary>
    public void ResetAndRefresh()
    {
        MoveSummonIconTrans?.GameObject.SetActive(false);
        RefreshAll();
    }

    /// <summary>Plays the merge-up effect, restarting it when it is still running.</summary>
    public void ActiveMergeUpParticle() => StartRoutine(RestartParticle());

    /// <summary>
    /// Starts from wherever the icon stands and does not activate it, so it must be placed and
    /// visible beforehand.
    /// </summary>
    public void FlySummonIcon()
    {
        if (MoveSummonIconTrans is not { } icon || SummonIconTrans is not { } home)
        {
            return;
        }

        icon.KillTweens();
        // SetTarget ties this hand-made tween to the icon so that KillTweens can find it. The
        // resize takes 0.2 seconds and the move 0.5, so arrival hangs on the move, the later of
        // the two.
        Tween.To(() => icon.SizeDelta, size => icon.SizeDelta = size, new Vector2(81, 108), 0.2f).SetTarget(icon);
        icon.TweenMove(home.Position, 0.5f).SetEase(Ease.InBack).OnComplete(OnSummonIconArrived);
    }

    protected override void Start() => MergeUpParticle?.SetActive(false);

    private void OnSummonIconArrived()
    {
        if (SummonIconTrans is { } home)
        {
            home.KillTweens();
            // Resets the scale after killing an unfinished punch, so repeated arrivals don't build
            // on a distorted size.
            home.LocalScale = Vector2.One;
            home.TweenPunchScale(new Vector2(0.4f), 0.2f, 1, 1f);
        }

        MoveSummonIconTrans?.GameObject.SetActive(false);
        UiSounds.Play(ResourceKeys.SoundNames.ItemGain);
    }

    private IEnumerator RestartParticle()
    {
        if (MergeUpParticle is not { } particle)
        {
            yield break;
        }

        // Activating an object that is already active changes nothing, so a running effect is
        // switched off for one frame and then on again to start over.
        if (particle.ActiveInHierarchy)
        {
            particle.SetActive(false);
            yield return null;
        }

        particle.SetActive(true);
    }
}
