namespace Zarnell.Online;

/// <summary>
/// The answer of one network task as the game's single thread sees it, paced by <see cref="RequestPacing"/>.
/// The task never touches game state; its result is read here, on the main thread, when a routine polls.
/// </summary>
internal sealed class PendingAnswer<T>(Task<T?> task, RequestPacing pacing)
    where T : class
{
    private readonly double releaseAt = pacing.ReleaseTime;
    private bool done;
    private T? result;

    public bool IsDone
    {
        get
        {
            if (done)
            {
                return true;
            }

            if (pacing.Lockstep)
            {
                if (pacing.Now < releaseAt)
                {
                    return false;
                }

                // The task ends by its own timeout; the extra second only guards against a task that never does.
                task.Wait(pacing.Timeout + TimeSpan.FromSeconds(1));
            }
            else if (!task.IsCompleted)
            {
                return false;
            }

            result = task.IsCompletedSuccessfully ? task.Result : null;
            done = true;
            return true;
        }
    }

    /// <summary>The answer once done; null after a failure.</summary>
    public T? Result => IsDone ? result : null;
}
