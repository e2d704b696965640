/*
 * Flies a screw's transform with tweens, holding the running one in a single field that each new
 * movement kills and replaces. Begin also stamps the start time, and the retarget methods subtract
 * that stamp from the clock to tell whether the screw is still rising or already dropping. They
 * leave the stamp alone, so repeated retargets still count from the first start. Box flights end
 * in Finish, which lowers the playing flag; stash hops and tugs only run their callbacks.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using Movement = ScrewAnimationConfig.Movement;

/// <summary>Moves the screw's object along its flights; one movement at a time, the last started wins.</summary>
public sealed class ScrewTweenMovementHandler(Transform transform, Action<bool> onAnimationPlaying)
{
    private Tween? _currentTween;

    /// <summary>Game time in seconds at the start of the last movement.</summary>
    public double AnimationStartTime { get; private set; } = double.NaN;

    /// <summary>
    /// Reads 0 outside a scene, whereas Runner throws there.
    /// </summary>
    private double Now => transform.Node.Scene?.Loop.Time.ScaledTime ?? 0d;

    private TweenRunner Runner => transform.Node.Scene?.Tweens
        ?? throw new InvalidOperationException("The screw is in no scene.");

    /// <summary>The flight from the board: off the plate, up above the destination, then down into it.</summary>
    public void MoveToBox(Vector3 destination, Action onUnlink, Action onPutAnimation, Action onComplete)
    {
        Begin();
        // Runs before the sequence is built, so the unlinking is done before the screw starts to
        // move.
        onUnlink();
        _currentTween = Runner.Sequence(transform.Node)
            .Append(transform.MoveTo(destination + Vector3.Up * Movement.PullYOffset, Movement.PullMoveYDurationBox))
            .AppendCallback(onPutAnimation)
            .Append(transform.MoveTo(destination, Movement.PutMoveYDuration))
            .OnComplete(() => Finish(onComplete));
    }

    /// <summary>A new destination mid-flight: the rise or the drop carries on toward it for the time it had left.</summary>
    public void RetargetToBox(Vector3 newDestination, Action onUnlink, Action onPutAnimation, Action onComplete)
    {
        // Needs an earlier movement started through Begin, because the start time is NaN until
        // then.
        var elapsed = (float)(Now - AnimationStartTime);
        KillCurrentTween();
        var sequence = Runner.Sequence(transform.Node);
        if (elapsed < Movement.PullMoveYDurationBox)
        {
            // MoveToBox has already run its own unlink action, so one passed again here must bear
            // a second call.
            onUnlink();
            sequence.Append(transform.MoveTo(newDestination + Vector3.Up * Movement.PullYOffset, Movement.PullMoveYDurationBox - elapsed)
                    .SetEase(Ease.InOutQuad))
                .AppendCallback(onPutAnimation)
                .Append(transform.MoveTo(newDestination, Movement.PutMoveYDuration));
        }
        else
        {
            // With a rise of 0.5 s and a drop of 0.3 s, say, a retarget at 0.6 s leaves 0.2 s;
            // past 0.8 s the result is held at 0. Neither onUnlink nor onPutAnimation runs in this
            // branch.
            var left = Math.Max(0f, Movement.PutMoveYDuration - (elapsed - Movement.PullMoveYDurationBox));
            sequence.Append(transform.MoveTo(newDestination, left));
        }
        _currentTween = sequence.OnComplete(() => Finish(onComplete));
    }

    /// <summary>The hop from a stash slot into a box hole.</summary>
    public void MoveToStash(Vector3 destination, Action onSort, Action onComplete)
    {
        Begin();
        _currentTween = StashHop(destination, Movement.Stash.UpDuration, onSort, onComplete);
    }

    public void RetargetStash(Vector3 newDestination, Action onSort, Action onComplete)
    {
        var elapsed = (float)(Now - AnimationStartTime);
        KillCurrentTween();
        if (elapsed < Movement.Stash.UpDuration)
        {
            RetargetStashUp(newDestination, Movement.Stash.UpDuration - elapsed, onSort, onComplete);
        }
        else
        {
            RetargetStashDown(newDestination, elapsed, onSort, onComplete);
        }
    }

    /// <summary>The tug of a screw whose rope holds it back: up, then back where it was.</summary>
    public void MoveWithState(Vector3 destination, Action onPutAnimation)
    {
        Begin();
        // Reaching the top only runs onPutAnimation; the return needs a separate MoveBack call.
        _currentTween = transform.MoveTo(destination, Movement.PullMoveYDurationBox * 0.6f).SetEase(Ease.OutQuad)
            .OnComplete(onPutAnimation);
    }

    /// <summary>The way back of a tug.</summary>
    public void MoveBack(Vector3 origin, Action onComplete)
    {
        // Kills without Begin, so AnimationStartTime stays that of the tug.
        KillCurrentTween();
        _currentTween = transform.MoveTo(origin, Movement.PutMoveYDuration * 0.7f).SetEase(Ease.InQuad).OnComplete(onComplete);
    }

    public void KillCurrentTween()
    {
        // A finished tug leaves its tween in the field, so a non-null reference does not prove
        // that one is running.
        if (_currentTween is { IsActive: true })
        {
            _currentTween.Kill();
        }
        _currentTween = null;
    }

    private void Begin()
    {
        KillCurrentTween();
        AnimationStartTime = Now;
    }

    private void Finish(Action onComplete)
    {
        // Cleared before the callbacks: onComplete may start another movement, and clearing
        // afterwards would lose that new tween.
        _currentTween = null;
        onAnimationPlaying(false);
        onComplete();
    }

    /// <summary>
    /// Shared by a fresh hop and one retargeted while rising; only the rise is shortened, the drop
    /// keeps its full duration.
    /// </summary>
    private Sequence StashHop(Vector3 destination, float upDuration, Action onSort, Action onComplete) =>
        Runner.Sequence(transform.Node)
            .Append(transform.MoveTo(destination + Vector3.Up * Movement.Stash.YOffset, upDuration).SetEase(Ease.InOutQuad))
            .AppendCallback(onSort)
            .Append(transform.MoveTo(destination, Movement.Stash.DownDuration))
            .OnComplete(() =>
            {
                _currentTween = null;
                onComplete();
            });

    private void RetargetStashUp(Vector3 newDestination, float upLeft, Action onSort, Action onComplete) =>
        _currentTween = StashHop(newDestination, upLeft, onSort, onComplete);

    private void RetargetStashDown(Vector3 newDestination, float elapsed, Action onSort, Action onComplete)
    {
        // The rise is over, so sorting is applied at once; the killed hop may have run it already.
        onSort();
        var left = Movement.Stash.DownDuration - (elapsed - Movement.Stash.UpDuration);
        if (left <= 0f)
        {
            // No time left: the screw is placed directly and onComplete runs within this call, not
            // on a later tween step.
            transform.Position = newDestination;
            onComplete();
            return;
        }
        _currentTween = transform.MoveTo(newDestination, left).OnComplete(() =>
        {
            _currentTween = null;
            onComplete();
        });
    }
}
