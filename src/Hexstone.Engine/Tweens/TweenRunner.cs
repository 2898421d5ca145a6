namespace Hexstone.Engine.Tweens;

/// <summary>
/// Plays the top-level tweens. Tweens made during a step start on the next one; a tween whose target was
/// destroyed is killed without completing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> playing = [];
    private readonly List<Tween> added = [];
    private long steps;

    public void Add(Tween tween)
    {
        tween.FirstStep = steps + 1;
        tween.Runner = this;
        if (tween.Queued) return;
        tween.Queued = true;
        added.Add(tween);
    }

    public void Step(float scaledDelta, float unscaledDelta)
    {
        steps++;
        playing.AddRange(added);
        added.Clear();
        foreach (var tween in playing)
        {
            if (!tween.IsActive || tween.Parent is not null || tween.FirstStep > steps) continue;
            try
            {
                if (TweenTargets.IsGone(tween.Target)) tween.Kill();
                else tween.Advance(tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween");
                tween.Kill();
            }
        }
        playing.RemoveAll(static t =>
        {
            var done = !t.IsActive || t.Parent is not null;
            if (done) t.Queued = false;
            return done;
        });
    }

    /// <summary>Kills every top-level tween of the target; returns how many were killed.</summary>
    public int KillTweensOf(object target, bool complete)
    {
        var killed = KillIn(playing, target, complete);
        return killed + KillIn(added, target, complete);
    }

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent is not null || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }
}
